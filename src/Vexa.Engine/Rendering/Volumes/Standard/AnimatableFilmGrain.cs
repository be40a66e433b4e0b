namespace Vexa.Engine;

/// <summary>Mirrors the standard film grain settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableFilmGrain : AnimatableStandardVolume<FilmGrain>;

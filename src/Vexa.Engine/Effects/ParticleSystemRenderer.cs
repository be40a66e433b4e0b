namespace Vexa.Engine;

/// <summary>Shows the particles of the <see cref="ParticleSystem"/> on the same object while enabled.</summary>
[TemplateComponent]
public sealed class ParticleSystemRenderer : Component
{
}

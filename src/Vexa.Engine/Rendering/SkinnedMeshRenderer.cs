namespace Vexa.Engine;

/// <summary>A renderer of a character's body, the geometry the character's animation moves.</summary>
[TemplateComponent]
public sealed class SkinnedMeshRenderer : Renderer;

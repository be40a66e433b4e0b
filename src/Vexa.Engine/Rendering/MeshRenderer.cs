namespace Vexa.Engine;

/// <summary>A renderer of rigid geometry.</summary>
[TemplateComponent]
public sealed class MeshRenderer : Renderer;

namespace Vexa.Engine;

/// <summary>Draws a map's trees in instanced batches while enabled.</summary>
[TemplateComponent]
public sealed class InstancedTreeRenderer : Component
{
}

namespace Vexa.Engine;

/// <summary>Draws a map's trees and detail objects in instanced batches while enabled, each kind up to its own distance.</summary>
[TemplateComponent]
public sealed class InstancedTreeRenderer : Component
{
    /// <summary>The kinds of object drawn, each with its maximum draw distance.</summary>
    public List<InstancedTreePrototype> Prototypes { get; set; } = [];
}

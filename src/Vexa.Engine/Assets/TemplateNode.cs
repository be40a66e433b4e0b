using System.Numerics;

namespace Vexa.Engine;

/// <summary>One object of a template: its name, state, local placement, components and children.</summary>
public sealed class TemplateNode
{
    public string Name { get; init; } = "Object";

    public bool Active { get; init; } = true;

    public int Layer { get; init; }

    public string? Tag { get; init; }

    public Vector3 Position { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>The components the object carries, created once the whole tree is built.</summary>
    public IReadOnlyList<TemplateComponent> Components { get; init; } = [];

    public IReadOnlyList<TemplateNode> Children { get; init; } = [];
}

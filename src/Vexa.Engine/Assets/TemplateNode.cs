using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// One object of a template: its name, state, local placement, UI rectangle, components and children. In a file
/// (".template", or a UI layout) it is a JSON object with these members, all optional.
/// </summary>
public sealed class TemplateNode
{
    public string Name { get; init; } = "Object";

    public bool Active { get; init; } = true;

    public int Layer { get; init; }

    public string? Tag { get; init; }

    public Vector3 Position { get; init; }

    /// <summary>Euler angles in degrees (z turns a UI rectangle).</summary>
    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>The UI rectangle; the object gets a <see cref="RectTransform"/> when it is given.</summary>
    public RectSpec? Rect { get; init; }

    /// <summary>The components the object carries in this order, created once the whole tree is built.</summary>
    public IReadOnlyList<TemplateComponent> Components { get; init; } = [];

    public IReadOnlyList<TemplateNode> Children { get; init; } = [];
}

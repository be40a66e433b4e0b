using System.Numerics;

namespace Vexa.Engine;

/// <summary>The authored settings of a line renderer, as a template gives them.</summary>
public sealed class LineSettings
{
    public Color32 Color { get; init; } = Color32.White;

    public float Width { get; init; } = 0.1f;

    public bool Loop { get; init; }

    public IReadOnlyList<Vector3> Points { get; init; } = [];
}

using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// One bone of a stand-in model's skeleton and the primitive it carries: the bone's pivot sits at
/// <see cref="Position"/> in its parent bone (the model's body when <see cref="Parent"/> is empty), and its shape of
/// <see cref="Size"/> is centred at <see cref="Center"/> from that pivot, so that turning the bone swings the shape.
/// </summary>
public sealed class PlaceholderBone
{
    public string Name { get; init; } = string.Empty;

    public string Parent { get; init; } = string.Empty;

    public Vector3 Position { get; init; }

    public MeshShape Shape { get; init; } = MeshShape.Box;

    public Vector3 Size { get; init; } = new(0.2f);

    public Vector3 Center { get; init; }

    public Color32 Color { get; init; } = Color32.White;
}

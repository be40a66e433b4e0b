using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// What a stand-in model is built from: its shape, colour and size (metres), its height (the top of the body unless
/// given) and its hang points, the named places effects and widgets attach to, relative to the model's feet.
/// </summary>
public sealed class PlaceholderModelDescription
{
    public MeshShape Shape { get; init; } = MeshShape.Capsule;

    public Color32 Color { get; init; } = Color32.White;

    public Vector3 Size { get; init; } = new(0.8f, 1.8f, 0.8f);

    public float Height { get; init; }

    public Dictionary<string, Vector3> HangPoints { get; init; } = [];
}

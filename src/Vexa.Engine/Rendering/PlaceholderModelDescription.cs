using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// What a stand-in model is built from: its shape, colour and size (metres), its height (the top of the body unless
/// given) and its hang points, the named places effects and widgets attach to, relative to the model's feet. A model
/// with bones is drawn as its bones' primitives instead of the one shape, so that its clips can move its limbs.
/// </summary>
public sealed class PlaceholderModelDescription
{
    public MeshShape Shape { get; init; } = MeshShape.Capsule;

    public Color32 Color { get; init; } = Color32.White;

    public Vector3 Size { get; init; } = new(0.8f, 1.8f, 0.8f);

    public float Height { get; init; }

    public Dictionary<string, Vector3> HangPoints { get; init; } = [];

    /// <summary>The skeleton, parents before their children; empty for a model of one shape.</summary>
    public List<PlaceholderBone> Bones { get; init; } = [];
}

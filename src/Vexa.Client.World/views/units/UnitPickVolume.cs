using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The volume a tap's ray finds a living unit by: a trigger capsule of the character controller's shape on the view's
/// object, on the view's layer. As a trigger it blocks no move, and the ground, path and drop rays pass it: they
/// ignore triggers or, where a trigger may be the ground, leave the units' layers out.
/// </summary>
public static class UnitPickVolume
{
    /// <summary>Gives the view's object the volume, or refits the one it has, to the controller's present shape.</summary>
    public static CapsuleCollider Fit(CharacterController body)
    {
        var volume = SceneObjectUtils.EnsureComponent<CapsuleCollider>(body.SceneObject)!;
        volume.IsTrigger = true;
        volume.Center = body.Center;
        volume.Height = body.Height;
        volume.Radius = body.Radius;
        return volume;
    }

    /// <summary>The layers a ray cast sees by default but the units' own ("Entity", "Bullet"); the layer names never change.</summary>
    public static readonly int PassingLayers = Physics.DefaultRaycastLayers & ~(LayerBit("Entity") | LayerBit("Bullet"));

    private static int LayerBit(string name) => LayerMask.NameToLayer(name) is >= 0 and var layer ? 1 << layer : 0;
}

using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// What every view's effect player works out the same way: the rotation an effect starts from,
/// and where on the model it hangs (the hang point itself, or a pooled copy that keeps still while the model turns).
/// </summary>
public static class HangPointEffects
{
    /// <summary>
    /// Facing the builder: the owner's view angles with the yaw from the owner towards the builder (degrees in [0, 360));
    /// otherwise zero.
    /// </summary>
    public static Vector3 BaseRotation(I_FxParam request, EntityObject owner)
    {
        if (!request.IsFaceToBuilder)
        {
            return Vector3.Zero;
        }

        var angles = owner is EntityRemoteDynamic moving ? moving.EulerAngles : Vector3.Zero;
        var delta = GameManager.Instance.GetEntityPosById(request.BuilderID) - owner.Position();
        float yaw = MathF.Atan2(delta.X, delta.Z) * 180f / MathF.PI % 360f;
        if (yaw < 0f)
        {
            yaw += 360f;
        }

        return angles with { Y = yaw };
    }

    /// <summary>Where an effect hangs and which node its scale compensates, by the request's follow flags.</summary>
    public readonly record struct Anchor(Transform Node, Transform ScaleRoot, bool UnderViewBone);

    /// <summary>
    /// The anchor of a request on a model: the view itself without the hang point; the hang point when the effect
    /// turns and moves with it; otherwise a copy of the hang point that moves with the view but never turns
    /// (<paramref name="noRotationRoot"/>), or that stays where it was made (the effect service's scene root).
    /// </summary>
    public static Anchor Resolve(I_FxParam request, Transform view, Transform? hangPoint, Transform? modelRoot, Transform noRotationRoot,
        Func<Transform, Transform> copyPoint, string effectName, string fxKey, string tag)
    {
        if (hangPoint is null)
        {
            return new Anchor(view, view, false);
        }

        if (request.IsFollowRot)
        {
            if (request.IsFollowMove)
            {
                return new Anchor(hangPoint, modelRoot ?? view, true);
            }

            SGF.Debuger.LogWarning("[ViewAOI] BasePlayEfx  effectName : " + effectName + " , Key : " + fxKey + " dont support FollowRotate when fx is FollowMove , error!!!  ");
            return new Anchor(hangPoint, view, false);
        }

        var copy = copyPoint(hangPoint);
        if (!request.IsFollowMove)
        {
            copy.SetParent(LocalFxManager.Instance.FxSceneRoot, keepWorld: true);
        }
        else
        {
            copy.SetParent(noRotationRoot, keepWorld: true);
        }

        return new Anchor(copy, copy, false);
    }

    /// <summary>
    /// A pooled node at the hang point's world position and rotation, first under <paramref name="noRotationRoot"/>
    /// (with <paramref name="isWorld"/> its world rotation is zero), named after the point and the key.
    /// </summary>
    public static Transform CopyPoint(Transform point, string mainKey, bool isWorld, Transform noRotationRoot)
    {
        var node = NodePool.Get(NodePool.NodePoolType.FxRoot);
        node.Name = point.SceneObject.Name;
        node.Transform.SetParent(noRotationRoot, keepWorld: false);
        node.Transform.Position = point.Position;
        node.Transform.Rotation = point.Rotation;
        if (isWorld)
        {
            node.Transform.EulerAngles = Vector3.Zero;
        }

        node.Name = point.SceneObject.Name + "_[" + mainKey + "]";
        return node.Transform;
    }

    /// <summary>Gives an anchor copy back to the node pool.</summary>
    public static void ReturnPoint(Transform node) => NodePool.Put(node, NodePool.NodePoolType.FxRoot);
}

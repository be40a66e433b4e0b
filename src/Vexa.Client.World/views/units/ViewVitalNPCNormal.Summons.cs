using System.Globalization;
using System.Numerics;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The summons that the client alone shows around a unit: each stands on a node under a root node of its show,
/// which turns with the model or only follows the unit, and which may circle the unit.
/// </summary>
public partial class ViewVitalNPCNormal
{
    private const float FullTurn = 360f;

    /// <summary>The one running turn of a summon root node; null when none turns.</summary>
    public Tween? simulateSummonTween;

    /// <summary>The root node of a show's summons: under the model carrier when they turn with the model, else under the view.</summary>
    public Transform GetSimulateRootNode(bool followRotate, ulong runtimeId)
    {
        var id = runtimeId.ToString(CultureInfo.InvariantCulture);
        return followRotate && m_ModelOffset is { } carrier
            ? FindEnsureNode(carrier, "SimulateRoot_" + id)
            : FindEnsureNode(Transform, "SimulateNoFollowRotateRoot_" + id);
    }

    /// <summary>The child of that name, or a new empty one at the parent's local origin.</summary>
    public static Transform FindEnsureNode(Transform parent, string name)
    {
        if (parent.Find(name) is { } existing)
        {
            return existing;
        }

        var node = new SceneObject(name).Transform;
        node.SetParent(parent, keepWorld: false);
        return node;
    }

    /// <summary>A summon node at a position around the unit; the world makes the local summon that stands on it.</summary>
    public void OnActionCreateSimulateSummon(ulong runtimeId, string key, Vector3 position, int avatarId, bool followRotate)
    {
        var node = new SceneObject(key).Transform;
        node.SetParent(GetSimulateRootNode(followRotate, runtimeId), keepWorld: false);
        node.LocalPosition = position;
        var world = GameManager.Instance;
        var summonId = world.CreateLocalEntity(E_LocalEntityType.Summon, [avatarId, Vector3.Zero, node, true, m_entity?.EntityId ?? 0UL]);
        world.RecordFormateKey2EntityID(key, summonId);
    }

    /// <summary>
    /// Starts or stops the circling of a show's summons at <paramref name="angle"/> degrees a second; only one root
    /// node turns at a time. A turn of no speed circles nothing.
    /// </summary>
    public void OnActionTurnSimulateSummon(ulong runtimeId, int angle, bool followRotate, bool play)
    {
        var root = GetSimulateRootNode(followRotate, runtimeId);
        simulateSummonTween?.Kill();
        simulateSummonTween = null;
        if (!play)
        {
            return;
        }

        // An angle of 0 or below asks for a loop of no finite length: the tween ends it at once and the node stays put.

        var start = root.LocalRotation;
        simulateSummonTween = Tween.Float(0f, FullTurn, FullTurn / angle, degrees =>
        {
            if (!root.SceneObject.IsDestroyed)
            {
                root.LocalRotation = start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
            }
        }).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}

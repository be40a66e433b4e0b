/*
 * Drives the owner through three sub-states: the fall on entering, lying down after a delay as
 * long as the fall clip, and getting up on leaving. The fall node is searched by name in the
 * owner's container. If it is missing, the first two sub-states are skipped, but leaving still
 * sends the last.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// Knocks the owner down: it falls (the clip of the model's "Control_BegineDown" state), lies down when the fall ends,
/// and gets up when the buff ends. A model without that state does not fall.
/// </summary>
public sealed class KnockDownBuffEffect : BaseTypeEffect
{
    public const string FallNodeName = "Control_BegineDown";

    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        if (OwnerCtrl is not { } ctrl)
        {
            return;
        }

        if (ctrl.Container is { } container && FindByName(container.Transform, FallNodeName)?.SceneObject.GetComponent<VitalState>() is { } fall)
        {
            // The delay is the clip's length, else that of _Animation, else 0: a clip of 1.2
            // seconds puts KnockDown 1.2 seconds after the fall begins.
            float seconds = fall.Clip?.Length ?? fall._Animation?.Length ?? 0f;
            SwitchTo(ctrl, E_ULayerSubState.BegineKnockDown);
            DelayInvoker.DelayInvoke(this, seconds, _ =>
            {
                if (OwnerCtrl is { } owner)
                {
                    SwitchTo(owner, E_ULayerSubState.KnockDown);
                }
            });
        }

        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "OnEnter:: owneruid={0} buffid={1} Time={2}", ownerEntityID, CfgID, GameTime.RealtimeSinceStartup));
    }

    public override void OnExit()
    {
        if (OwnerCtrl is not { } ctrl)
        {
            return;
        }

        SwitchTo(ctrl, E_ULayerSubState.EndKnockDown);
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "OnExit::owneruid={0} buffid={1} Time={2}", ownerEntityID, CfgID, GameTime.RealtimeSinceStartup));
    }

    /// <summary>
    /// Has no effect when the controller's current entity is not an NPCEntityBase.
    /// </summary>
    private static void SwitchTo(EntityCtrlBase ctrl, E_ULayerSubState subState) =>
        (ctrl.M_Curr as NPCEntityBase)?.SetSubState(subState, AOIEntityObject.GetAnimParamByState(subState, null), null);

    /// <summary>
    /// Searches depth first and does not test the starting node itself. A child's whole subtree
    /// comes before its next sibling, so with duplicate names the first in that order wins.
    /// </summary>
    private static Transform? FindByName(Transform node, string name)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (FindByName(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

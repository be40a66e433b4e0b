/*
 * Resolves two blackboard keys to unit ids and asks the controller of each start unit to draw
 * lines to all targets. Entering and leaving share one method, which resolves the keys on each
 * call.
 */
using System.Globalization;
using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Client.Views;

/// <summary>Lines from the units of one blackboard key to those of another while the buff runs.</summary>
public sealed class BuffPlayLineRenderEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        Lines(true);
    }

    public override void OnExit() => Lines(false);

    private void Lines(bool play)
    {
        var config = EffectTypeSerialize.BUFF_PlayEffectLineRenderer.LineRendererConfig;
        var starts = EffectUtils.GetBlackBoardKeyTarget(config.FromTarget.Result, BlackBoard);
        var targets = EffectUtils.GetBlackBoardKeyTarget(config.ToTarget.Result, BlackBoard);
        // Built from values of this effect instance, so the stop call names the same lines as the
        // play call.
        string tag = string.Format(CultureInfo.InvariantCulture, "[Effect_{0}]_{1}_{2}", CfgID, RuntimeID, GetHashCode());
        foreach (ulong start in starts)
        {
            var ctrl = World.GameManager.Instance.GetEntityCtr(start);
            // Without targets nothing is played, but a stop is sent regardless. Start units that
            // have no controller are skipped.
            if (play && targets.Count > 0)
            {
                ctrl?.PlayLineRender(config, targets, 0, tag);
            }
            else if (!play)
            {
                ctrl?.StopPlayLineRender(config, targets, tag);
            }
        }
    }
}

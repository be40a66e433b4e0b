/*
 * Plays the visual side of skill stage effects for a unit. A handler tests the effect for the type
 * it expects, resolves positions or targets through EffectUtils and the blackboard, then starts
 * effects directly or passes the work to callbacks, the controller or client summons. The returned
 * bool tells whether the effect counts as dealt with, not whether something was shown: an effect
 * whose time is already over returns true. Start and recover times say how far the stage has
 * already run, so late effects are shortened or skipped. Summon handlers find their entities
 * through the static ClientSummons registry and do nothing while it is unset.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

// Presentation effects of skill stages: effects at points, on targets and between points, stealth, line renderers and
// the client summons of a cast.
public abstract partial class NPCEntityBase
{
    /// <summary>
    /// Carries the config, target ids, elapsed time and a tag key; the stop callback takes a tag
    /// key too, so the two can be matched.
    /// </summary>
    public Action<LineRendererConfig, List<ulong>, int, string>? ActionOnPlayEffectLineRenderer;
    public Action<LineRendererConfig, string>? ActionOnStopEffectLineRenderer;

    /// <summary>Where the client summons of casts are found; set by the world entity manager.</summary>
    public static IClientSummonRegistry? ClientSummons { get; set; }

    public bool PlayEffectAtPoint(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime)
    {
        // The pattern also fails when the effect has no fxJson, so nothing is resolved for an
        // effect that could not be played.
        if (effectParam.BaseEffect is not EffectTypePlayEffectAtPoint { AssetPathInEditor.fxJson: { } fxJson } parameters)
        {
            return false;
        }

        var positions = EffectUtils.GetCenterPosArray(effectParam, parameters.CenterPosArray, blackBoard);
        var angles = EffectUtils.GetTowardArray(effectParam, parameters.TowardArray, blackBoard);
        return PlayEffectFxsAtPoint(positions, angles, fxJson, effectParam.Builder, effectParam.Owner, startTime);
    }

    /// <summary>One effect per position and angle, unless an effect started that long ago would already be over.</summary>
    public bool PlayEffectFxsAtPoint(List<Vector3>? positions, List<int>? angles, FXJson fxJson, ulong builderEntityID, ulong ownerEntityID, int startTime)
    {
        if (positions is not { Count: > 0 } || angles is not { Count: > 0 })
        {
            return false;
        }

        if (!EffectUtils.CheckEffectNeedPlay(fxJson, startTime))
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[NPCEntityBase] PlayEffectFxsAtPoint fxJson: {0} 播放时间: {1} 大于 {2}, 跳过播放!!!",
                fxJson.EffectName, startTime, fxJson.Duration));
            // Being over counts as handled, unlike the missing positions or angles above, which
            // return false.
            return true;
        }
        // Positions and angles are combined, not paired: three positions and two angles start six
        // effects.
        foreach (var position in positions)
        {
            foreach (var angle in angles)
            {
                EffectUtils.PlayFxAtPoint(EffectUtils.FxParamOf(fxJson, builderEntityID, ownerEntityID, startTime), position, angle);
            }
        }
        return true;
    }

    public bool PlayEffectAtTarget(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime)
    {
        // An empty check key is turned away before the blackboard is asked for targets.
        if (effectParam.BaseEffect is not EffectTypePlayEffectAtTarget parameters || string.IsNullOrEmpty(parameters.CheckKey.Result))
        {
            return false;
        }

        var targets = EffectUtils.GetKeyTargetArray(parameters.CheckKey.Result, effectParam, blackBoard);
        if (parameters.HitEffect is not { Length: > 0 })
        {
            return false;
        }

        // Entries without an fxJson drop out here; if none remain, PlayTargetsEffect returns false
        // on the empty list.
        var effects = parameters.HitEffect.Select(hit => hit.fxJson).OfType<FXJson>().ToList();
        return PlayTargetsEffect(targets, effects, effectParam.Builder, effectParam.Owner, startTime);
    }

    /// <summary>
    /// Plays the effects on the targets in all combinations, and returns true once both lists have
    /// entries, even if all of the effects were skipped as over.
    /// </summary>
    public bool PlayTargetsEffect(List<ulong> targets, List<FXJson> fxJsons, ulong builderEntityID, ulong ownerEntityID, int startTime)
    {
        if (targets.Count == 0 || fxJsons.Count == 0)
        {
            return false;
        }

        foreach (var target in targets)
        {
            foreach (var fxJson in fxJsons)
            {
                // Checked per effect, so a long one can still play where a short one of the same
                // hit is already over.
                if (EffectUtils.CheckEffectNeedPlay(fxJson, startTime))
                {
                    EffectUtils.TargetPlayEffect(target, EffectUtils.FxParamOf(fxJson, builderEntityID, ownerEntityID, startTime));
                }
                else
                {
                    Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[NPCEntityBase] PlayTargetsEffect fXJson: {0} starTime: {1} 大于 {2}, 跳过播放",
                        fxJson.EffectName, startTime, fxJson.Duration));
                }
            }
        }
        return true;
    }

    /// <summary>One effect from each from-position toward each to-position, stretched along the axes its flags name.</summary>
    public bool PlayEffectBetweenPoints(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime)
    {
        if (effectParam.BaseEffect is not EffectTypePlayEffectBetweenPoints parameters)
        {
            return false;
        }

        var from = EffectUtils.GetCenterPosArray(effectParam, parameters.FromCenterPosArray, blackBoard);
        var to = EffectUtils.GetCenterPosArray(effectParam, parameters.ToCenterPosArray, blackBoard);
        if (from.Count == 0 || to.Count == 0)
        {
            return false;
        }

        // A missing asset does not fail the call: the loops then play nothing and the result is
        // still true.
        var fxJson = parameters.AssetPathInEditor?.fxJson;
        foreach (var start in from)
        {
            foreach (var end in to)
            {
                if (fxJson is null)
                {
                    continue;
                }

                if (!EffectUtils.CheckEffectNeedPlay(fxJson, startTime))
                {
                    Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[NPCEntityBase] PlayEffectBetweenPoints fXJson: {0} startTime: {1} 小于 {2}, 跳过播放",
                        fxJson.EffectName, startTime, fxJson.Duration));
                    continue;
                }
                // Degrees in the ground plane, counted from +X toward +Z and cut to a whole
                // number: an end straight along +Z gives 90, one along -Z gives -90. Height is
                // ignored.
                var angle = (int)(Math.Atan2(end.Z - start.Z, end.X - start.X) * (180 / Math.PI));
                // The distance times 100 is measured against the effect's unit length: 6 apart
                // with a unit length of 300 gives a stretch of 2. A unit length of 0 means no
                // stretching and avoids a division by zero.
                var stretch = parameters.UnitLength == 0 ? 1f : Vector3.Distance(start, end) * 100f / parameters.UnitLength;
                // Built anew for each pair, because the scale set next depends on that pair's
                // distance.
                var request = EffectUtils.FxParamOf(fxJson, effectParam.Builder, effectParam.Owner, startTime);
                request.SetScale(parameters.IsChangeX ? stretch : 1, parameters.IsChangeY ? stretch : 1, parameters.IsChangeZ ? stretch : 1);
                EffectUtils.PlayFxAtPoint(request, start, angle);
            }
        }
        return true;
    }

    /// <summary>Hides the caster for what is left of the stealth.</summary>
    public bool PlayEffectStealth(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime)
    {
        if (effectParam.BaseEffect is not EffectTypeStealth stealth)
        {
            return false;
        }

        // With a duration of 3000 and 1000 already elapsed, 2000 remain and the view is told to
        // hide for 2 seconds. At zero or below nothing is hidden, yet the effect counts as
        // handled.
        var remaining = stealth.DurningTime - startTime;
        if (remaining > 0)
        {
            // The unique key identifies this hiding; StopStealth passes the same key to end it
            // early.
            ActionOnStartTimeHidden?.Invoke(remaining / 1000f, effectParam.UniqueKey);
        }

        return true;
    }

    /// <summary>
    /// Stealth is the only effect type that is stopped here; for others the call does nothing.
    /// </summary>
    public void OnActionStopEffect(I_EffectParam effectParam, BaseBlackBoard blackBoard, ulong builderID, ulong ownerID)
    {
        if (effectParam.SkillEffectType == E_SkillEffect.Stealth)
        {
            StopStealth(effectParam, blackBoard);
        }
    }

    public void StopStealth(I_EffectParam effectParam, BaseBlackBoard blackBoard) => ActionOnStopTimeHidden?.Invoke(effectParam.UniqueKey);

    /// <summary>The runtime hides or shows the model through the unit's controller.</summary>
    public void OnActionHidden(bool isHidden) => m_playerData?.myOwnerNttGroup?.SetModelVisiable(!isHidden);

    public bool HandleServerPlayEffectLineRender(I_EffectParam effectParam, BaseBlackBoard blackBoard, int stageRecoverTime)
    {
        if (effectParam.BaseEffect is not EffectTypePlayEffectLineRenderer { LineRendererConfig: { } config })
        {
            return false;
        }

        // Lines whose end time has passed are finished, so this returns true before targets are
        // looked up.
        if (stageRecoverTime >= config.EndTime)
        {
            return true;
        }

        var from = EffectUtils.GetKeyTargetArray(config.FromTarget.Result, effectParam, blackBoard);
        var to = EffectUtils.GetKeyTargetArray(config.ToTarget.Result, effectParam, blackBoard);
        if (from.Count == 0 || to.Count == 0)
        {
            // Without targets the result depends on the server's output: false while the board has
            // no server entry under the output key, true once it is there and there is simply
            // nothing to draw.
            return blackBoard.Contain(effectParam.OutputKey, E_BlackBoardTag.Server);
        }

        // The board's hash code serves as the tag key, tying the lines to this board; stopping
        // them takes the same string.
        m_playerData?.myOwnerNttGroup?.ControlPlayLineRender(config, from, to, stageRecoverTime, blackBoard.GetHashCode().ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public void PlayLineRender(LineRendererConfig config, List<ulong> targets, int startTime, string tagKey) =>
        ActionOnPlayEffectLineRenderer?.Invoke(config, targets, startTime, tagKey);

    public void StopLineRenders(LineRendererConfig config, string tagKey) => ActionOnStopEffectLineRenderer?.Invoke(config, tagKey);

    // Client summons.

    public bool HandleClientSummonAnim(ulong runtimeID, I_EffectParam effectParam)
    {
        if (effectParam.BaseEffect is EffectTypeClientSummonAnim anim)
        {
            // A missing animation name is passed as an empty string, so the summon never receives
            // null.
            HandleClientSummons(runtimeID, anim.Index, summon => summon.PlayAnimation(anim.Anim ?? string.Empty));
        }

        return true;
    }

    public bool HandleClientSummonEffect(ulong runtimeID, I_EffectParam effectParam)
    {
        if (effectParam.BaseEffect is not EffectTypeClientSummonEffect { HitEffect.Count: > 0 } effect)
        {
            return true;
        }

        // The list is built once before the summons are visited, so they share the same requests,
        // which start from time 0.
        var requests = effect.HitEffect.Select(hit => hit.fxJson).OfType<FXJson>()
            .Select(fxJson => EffectUtils.FxParamOf(fxJson, effectParam.Builder, effectParam.Owner, 0)).ToList();
        HandleClientSummons(runtimeID, effect.Index, summon =>
        {
            foreach (var request in requests)
            {
                summon.PlaySpecialEffect(request, true);
            }
        });
        return true;
    }

    public bool HandleServerSummonTurnTo(ulong runtimeID, I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        // Turning waits for the server: false is returned until its entry is on the board, and
        // this is tested before the effect's type.
        if (!blackBoard.Contain(effectParam.OutputKey, E_BlackBoardTag.Server))
        {
            return false;
        }

        if (effectParam.BaseEffect is not EffectTypeClientSummonTurnTo turn)
        {
            return true;
        }

        // The first input key of the effect's parameters takes precedence; the key in the effect's
        // own data is used only when there are none.
        var key = effectParam.InputKeys.Count > 0 ? effectParam.InputKeys[0] : turn.InputKey.Result;
        if (blackBoard.Get(key, E_BlackBoardTag.Server) is not SkillTarsMsg { SkillTars.Count: > 0 } targets)
        {
            // The server has answered but named no targets, so there is nothing to turn to and the
            // effect is done.
            return true;
        }

        var target = targets.SkillTars[0].TarID;
        // Only the first target is used. Both times are divided by 100, so 50 is passed on as 0.5.
        HandleClientSummons(runtimeID, turn.Index, summon => summon.Turn2Target(target, turn.TurnTime / 100f, turn.LookTime / 100f));
        return true;
    }

    public bool HandlSummonRemove(ulong runtimeID, I_EffectParam effectParam)
    {
        if (effectParam.BaseEffect is EffectTypeClientSummonRemove remove && ClientSummons is { } registry)
        {
            foreach (var index in remove.Index)
            {
                // The key is formed from runtime id and index just as HandleClientSummon forms it,
                // so both address the same summon.
                registry.RemoveFormateKey2Entity(registry.FormateLocalEntityKey(runtimeID, index));
            }
        }
        return true;
    }

    /// <summary>
    /// The shared path of the animation, effect and turn handlers; an index without a summon does
    /// not keep the others from running.
    /// </summary>
    public void HandleClientSummons(ulong runtimeID, IEnumerable<int> indexes, Action<EntityLocalStatic> action)
    {
        foreach (var index in indexes)
        {
            HandleClientSummon(runtimeID, index, action);
        }
    }

    /// <summary>Runs the action on the client summon of that index; a key without an entity is skipped.</summary>
    public void HandleClientSummon(ulong runtimeID, int index, Action<EntityLocalStatic> action)
    {
        if (ClientSummons is not { } registry)
        {
            return;
        }

        // An id of 0 stands for no entity under the key, and the entity lookup may still come back
        // null, so both are checked before the action runs.
        var id = registry.GetFormateKey2EntityID(registry.FormateLocalEntityKey(runtimeID, index));
        if (id != 0 && registry.GetLocalEntity(id) is { } summon)
        {
            action(summon);
        }
    }
}

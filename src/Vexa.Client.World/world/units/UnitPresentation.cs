/*
 * Shows the visible side of skill effects by resolving each effect's keys on the blackboard into
 * positions, angles or target ids and passing them to EffectUtils or to the unit's hooks.
 * UnitSkillEffects calls the effect handlers from its client and server passes, with the time
 * already elapsed as startTime or stageRecoverTime. In the handlers that return a bool, false
 * mostly means wrong effect data or nothing to aim at, while true also covers an effect that is
 * skipped because its time is over. Stealth and line renderers need a matching stop, found by the
 * same key that started them.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// What a unit shows for the presentation effects of its skill stages: effects at points, on targets and between
/// points, stealth and line renderers between units.
/// </summary>
internal sealed class UnitPresentation
{
    /// <summary>
    /// Stealth, model visibility and line renderers reach the view through this unit; effects at
    /// points, on targets and between points go through EffectUtils and don't use it.
    /// </summary>
    private readonly NPCEntityBase _unit;

    /// <param name="unit">the unit whose stages ask; its hooks reach its view and its controller</param>
    public UnitPresentation(NPCEntityBase unit) => _unit = unit;

    /// <summary>
    /// Answers false when the effect is of another kind or has no fxJson. Otherwise the blackboard
    /// gives the centre positions and the angles, and PlayEffectFxsAtPoint decides whether there is
    /// enough to show.
    /// </summary>
    public bool PlayEffectAtPoint(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime)
    {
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

        // One check serves the whole grid, because every position and angle shares the same fxJson
        // and startTime.
        if (!EffectUtils.CheckEffectNeedPlay(fxJson, startTime))
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[NPCEntityBase] PlayEffectFxsAtPoint fxJson: {0} 播放时间: {1} 大于 {2}, 跳过播放!!!",
                fxJson.EffectName, startTime, fxJson.Duration));
            // Too late to be seen still counts as handled, unlike the missing positions or angles
            // above, which answer false.
            return true;
        }
        // Positions and angles are combined, not paired by index: 2 positions and 3 angles start 6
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
        // An effect without a key to look its targets up by is refused before the blackboard is
        // read.
        if (effectParam.BaseEffect is not EffectTypePlayEffectAtTarget parameters || string.IsNullOrEmpty(parameters.CheckKey.Result))
        {
            return false;
        }

        var targets = EffectUtils.GetKeyTargetArray(parameters.CheckKey.Result, effectParam, blackBoard);
        if (parameters.HitEffect is not { Length: > 0 })
        {
            return false;
        }

        // OfType drops the hit effects that have no fxJson. If none is left, the list is empty and
        // PlayTargetsEffect answers false.
        var effects = parameters.HitEffect.Select(hit => hit.fxJson).OfType<FXJson>().ToList();
        return PlayTargetsEffect(targets, effects, effectParam.Builder, effectParam.Owner, startTime);
    }

    /// <summary>
    /// Plays every effect on every target, so 3 targets and 2 effects make up to 6 plays. The age
    /// check is made per effect, since a short one may be over while a longer one still has time to
    /// run.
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
        // True means there were targets and effects to go through, even if each play was skipped
        // as too late.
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

        // A missing fxJson doesn't change the answer here: as long as both ends have positions,
        // the loops pass over every pair and the method answers true with nothing shown.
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
                // The heading lies in the ground plane, measured from the X axis toward Z, and the
                // cast cuts it to whole degrees toward zero. From (0,0,0) to (1,0,2) it is 63.43,
                // passed on as 63; a difference in Y has no influence on it.
                var angle = (int)(Math.Atan2(end.Z - start.Z, end.X - start.X) * (180 / Math.PI));
                // A unit length of 0 would stretch the effect without end: it keeps its authored size.
                var stretch = parameters.UnitLength == 0 ? 1f : Vector3.Distance(start, end) * 100f / parameters.UnitLength;
                var request = EffectUtils.FxParamOf(fxJson, effectParam.Builder, effectParam.Owner, startTime);
                // UnitLength is in hundredths of a position unit, hence the factor 100 above:
                // points 6 apart with a UnitLength of 300 give a stretch of 2. Axes whose flag is
                // off keep a scale of 1.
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

        // With a DurningTime of 3000 and a startTime of 1200, 1800 is left and the hook gets 1.8.
        // At zero or less nothing is hidden, yet the answer is still true.
        var remaining = stealth.DurningTime - startTime;
        if (remaining > 0)
        {
            // UniqueKey identifies this stealth; StopStealth passes the same key, so the two calls
            // must keep using the same one.
            _unit.ActionOnStartTimeHidden?.Invoke(remaining / 1000f, effectParam.UniqueKey);
        }

        return true;
    }

    /// <summary>
    /// Of the stopped effects, only stealth needs work here; other kinds are ignored.
    /// </summary>
    public void OnActionStopEffect(I_EffectParam effectParam, BaseBlackBoard blackBoard, ulong builderID, ulong ownerID)
    {
        if (effectParam.SkillEffectType == E_SkillEffect.Stealth)
        {
            StopStealth(effectParam, blackBoard);
        }
    }

    /// <summary>
    /// Ends a stealth early by the key it was started with. Without a bound hook nothing happens.
    /// </summary>
    public void StopStealth(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _unit.ActionOnStopTimeHidden?.Invoke(effectParam.UniqueKey);

    /// <summary>The runtime hides or shows the model through the unit's controller.</summary>
    public void OnActionHidden(bool isHidden) => _unit.m_playerData?.myOwnerNttGroup?.SetModelVisiable(!isHidden);

    /// <summary>
    /// Draws lines from one set of units to another through the owner group's controller. The
    /// answer is true once the lines are requested or their end time has passed.
    /// </summary>
    public bool HandleServerPlayEffectLineRender(I_EffectParam effectParam, BaseBlackBoard blackBoard, int stageRecoverTime)
    {
        if (effectParam.BaseEffect is not EffectTypePlayEffectLineRenderer { LineRendererConfig: { } config })
        {
            return false;
        }

        // A stage recovered at or beyond EndTime has no line left to draw, so the effect counts as
        // done before any target is looked up.
        if (stageRecoverTime >= config.EndTime)
        {
            return true;
        }

        var from = EffectUtils.GetKeyTargetArray(config.FromTarget.Result, effectParam, blackBoard);
        var to = EffectUtils.GetKeyTargetArray(config.ToTarget.Result, effectParam, blackBoard);
        if (from.Count == 0 || to.Count == 0)
        {
            // With one end empty, the answer depends on the server's value for the output key:
            // true if it is on the blackboard, so the effect is finished with nothing to draw,
            // false if it is not there.
            return blackBoard.Contain(effectParam.OutputKey, E_BlackBoardTag.Server);
        }

        // The blackboard's hash code, written independently of culture, tags the lines of this
        // cast. A stop has to pass an identical string, so the format can't be changed on one side
        // alone.
        _unit.m_playerData?.myOwnerNttGroup?.ControlPlayLineRender(config, from, to, stageRecoverTime, blackBoard.GetHashCode().ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>
    /// Hands lines to the view's hook; the tag is the one StopLineRenders needs to end them.
    /// </summary>
    public void PlayLineRender(LineRendererConfig config, List<ulong> targets, int startTime, string tagKey) =>
        _unit.ActionOnPlayEffectLineRenderer?.Invoke(config, targets, startTime, tagKey);

    /// <summary>
    /// Ends the view's lines for this config and tag.
    /// </summary>
    public void StopLineRenders(LineRendererConfig config, string tagKey) => _unit.ActionOnStopEffectLineRenderer?.Invoke(config, tagKey);
}

/*
 * Turns effect outputs on the blackboard into what the player sees, mostly through EffectUtils.
 * Handlers look under the effect's output key and usually answer false while the value they need
 * is missing; true also covers cases with nothing to show. Client and server stages can both run
 * the same effect, so they consult the execution records kept under each side's tag to avoid
 * showing it twice. The ClientRunServer state marks that the client stage has already dealt with
 * the server's result.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Client.World;

/// <summary>
/// A unit's handlers of the combat results of stage effects: damage, cure, displacement, rotation, collision-box
/// warnings, key checks and selection, and the black hole. Each answers whether the effect's result is settled.
/// </summary>
internal sealed class UnitCombatResults
{
    private readonly NPCEntityBase _unit;

    /// <param name="unit">the unit whose stages run the effects; its id and look choose what is shown</param>
    public UnitCombatResults(NPCEntityBase unit) => _unit = unit;

    // Damage.

    public bool HandleClientEffectDamage(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        // The server stage has handled this effect, so the client has nothing left to do.
        if (Ran(effectParam, blackBoard, E_BlackBoardTag.Server))
        {
            return true;
        }

        // A hurt result is already on the board, so it is shown in place of a guess from the
        // targets.
        if (blackBoard.GetKeyValue(effectParam.OutputKey) is HurtNodeMsg)
        {
            if (!HandleEffectDamageWithResult(effectParam, blackBoard, playEffects: true))
            {
                return false;
            }

            // Set after the result was handled. HandleServerEffectDamage looks for this state
            // first and returns, which keeps the same damage from being handled again.
            EffectResultUtils.UpdateEffectExecuteResultState(blackBoard, effectParam, E_BlackBoardTag.Client, E_EffectExecuteResultState.ClientRunServer);
            return true;
        }
        // No result yet: the hit is shown ahead of it on the targets the effect names. No targets
        // gives false.
        var damage = effectParam.BaseEffect as EffectTypeDamage;
        var targets = EffectUtils.GetKeySkillTargetArray(damage?.EffectTargetArray.Result, effectParam, blackBoard);
        if (targets.Count == 0)
        {
            return false;
        }

        // Without an avatar there is no effects path, so nothing is shown, yet the effect counts
        // as settled.
        if (_unit.avatarDataCell is { } avatar)
        {
            EffectUtils.HandleEffectDamageTar(targets, effectParam, avatar.EffectsPath ?? string.Empty);
        }

        return true;
    }

    public bool HandleServerEffectDamage(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        if (EffectResultUtils.CheckEffectHasExecuteState(blackBoard, effectParam, E_BlackBoardTag.Client, E_EffectExecuteResultState.ClientRunServer))
        {
            return true;
        }

        // If the client already showed the hit on its own targets, the result is still processed,
        // but with playEffects false so the hit effects are not repeated.
        return HandleEffectDamageWithResult(effectParam, blackBoard, playEffects: !Ran(effectParam, blackBoard, E_BlackBoardTag.Client));
    }

    /// <summary>
    /// Common to both stages; false means there is no hurt result under the output key.
    /// </summary>
    private bool HandleEffectDamageWithResult(I_EffectParam effectParam, BaseBlackBoard blackBoard, bool playEffects)
    {
        if (blackBoard.GetKeyValue(effectParam.OutputKey) is not HurtNodeMsg hurts)
        {
            return false;
        }

        // The hit clips come from the unit's effects folder: a unit without a look shows nothing, and the result is settled.
        if (_unit.avatarDataCell is not { } avatar)
        {
            return true;
        }

        EffectUtils.HandleEffectDamage(hurts, effectParam, avatar.EffectsPath ?? string.Empty, playEffects);
        return true;
    }

    public bool HandleClientDamageSecond(I_EffectParam effectParam, BaseBlackBoard blackBoard) => HandleDamageSecond(effectParam, blackBoard);

    public bool HandleServerDamageSecond(I_EffectParam effectParam, BaseBlackBoard blackBoard) => HandleDamageSecond(effectParam, blackBoard);

    private static bool HandleDamageSecond(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        // A hurt result with an empty list is treated like a missing one.
        if (blackBoard.GetKeyValue(effectParam.OutputKey) is not HurtNodeMsg { DataList.Count: > 0 } hurts)
        {
            return false;
        }

        EffectUtils.HandleEffectDamageSecond(hurts, effectParam);
        return true;
    }

    // Cure.

    /// <summary>The cure numbers and effects, with the unit's avatar or its builder's; nothing shown without either.</summary>
    public bool HandleEffectTreat(I_EffectParam effectParam, BaseBlackBoard blackBoard, E_BlackBoardTag skipTag)
    {
        // The caller picks the side whose earlier run makes this one unnecessary.
        if (EffectResultUtils.CheckEffectExecuteResult(effectParam, blackBoard, skipTag))
        {
            return true;
        }

        if (blackBoard.GetKeyValue(effectParam.OutputKey) is not CureNodeMsg cures)
        {
            return false;
        }

        var avatar = _unit.avatarDataCell;
        // When someone else built the effect and has an avatar, that avatar takes precedence.
        // Otherwise, or while the unit has no player data, the unit's own stays.
        if (_unit.m_playerData is not null && effectParam.Builder != _unit.EntityId && GameManager.Instance.GetEntityAvatarById(effectParam.Builder) is { } builderAvatar)
        {
            avatar = builderAvatar;
        }

        if (avatar is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} HandleEffectTreat PartnerEntityId=>{1},Builder={2},avatarData=null",
                _unit.TagFlag, _unit.EntityId, effectParam.Builder));
            // Settled in spite of the warning: the cure result is there, just no effects path to
            // show it with.
            return true;
        }
        EffectUtils.HandleEffectCure(cures, effectParam, avatar.EffectsPath ?? string.Empty);
        return true;
    }

    // Displacement.

    public bool HandleClientEffectOffset(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) => HandleEffectOffset(effectParam, blackBoard, recoverTime);

    public bool HandleServerEffectOffset(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) => HandleEffectOffset(effectParam, blackBoard, recoverTime);

    private static bool HandleEffectOffset(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime)
    {
        // Other effect types fall back to a normal, default offset with duration 0.
        var (label, type, duration) = effectParam.BaseEffect switch
        {
            EffectTypeMoveWithPos move => (move.MoveLabel, move.MoveType, move.DurningTime),
            EffectTypeMoveWithRot move => (move.MoveLabel, move.MoveType, move.DurningTime),
            _ => (MoveLabel.Normal, MoveType.DefaultOffset, 0),
        };
        if (blackBoard.GetKeyValue(effectParam.OutputKey) is not OffsetNodeMsg offsets)
        {
            return false;
        }

        // Passes on the time left, scaled down by 1000: a duration of 1000 with 200 already
        // elapsed gives 0.8. The f suffix keeps the fraction that integer division would cut off.
        EffectUtils.HandleEffectOffset(effectParam, offsets, (duration - recoverTime) / 1000f, label, type);
        return true;
    }

    // Rotation.

    public bool HandleClientEffectChangeToward(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        HandleEffectChangeToward(effectParam, blackBoard, recoverTime);

    public bool HandleServerEffectChangeToward(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        HandleEffectChangeToward(effectParam, blackBoard, recoverTime);

    private static bool HandleEffectChangeToward(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime)
    {
        var duration = (effectParam.BaseEffect as EffectTypeChangeToward)?.DurningTime ?? 0;
        // Skips a rotation whose time is already over. Duration 300 and recoverTime 100 leave 200
        // to turn; at recoverTime 300 the method answers true without reading the board. A
        // duration or recoverTime below 1 goes through to the rotation.
        if (recoverTime < 1 || duration < 1 || recoverTime < duration)
        {
            return HandleTaggedRotation(effectParam, blackBoard, duration - recoverTime);
        }

        return true;
    }

    public bool HandleEffectChangeToAbsoluteToward(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime)
    {
        // The effect holds a key rather than a number: the duration itself lies on the board under
        // that key, and anything but an int there gives false.
        var key = (effectParam.BaseEffect as EffectTypeChangeToAbsoluteToward)?.ChangeTime.Result;
        if (blackBoard.GetKeyValue(key) is not int duration)
        {
            return false;
        }

        return HandleTaggedRotation(effectParam, blackBoard, duration - recoverTime);
    }

    private static bool HandleTaggedRotation(I_EffectParam effectParam, BaseBlackBoard blackBoard, int rotateTime)
    {
        // One run by either side is enough, since client and server stages both come through here.
        if (Ran(effectParam, blackBoard, E_BlackBoardTag.Client) || Ran(effectParam, blackBoard, E_BlackBoardTag.Server))
        {
            return true;
        }

        // Accepts the server's value alone, so a client stage answers false until the server's
        // rotation has arrived.
        if (blackBoard.GetValue(effectParam.OutputKey, E_BlackBoardTag.Server) is not UpRotaNodeMsg rotations)
        {
            return false;
        }

        EffectUtils.HandleEffectRotate(rotations, rotateTime);
        return true;
    }

    // Collision-box warnings.

    public bool HandleClientEffectCollisionBox(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime)
    {
        // The client does not predict this effect; it waits for the server's output.
        if (!blackBoard.Contain(effectParam.OutputKey, E_BlackBoardTag.Server))
        {
            return false;
        }

        // A box that gives no warning, or one the server stage has handled, needs nothing more.
        if (effectParam.BaseEffect is not EffectTypeCollisionBox { IsForewarn: true } || Ran(effectParam, blackBoard, E_BlackBoardTag.Server))
        {
            return true;
        }

        // Recorded before the builder check, so it is set on a unit that shows nothing too.
        // HandleServerEffectCollisionBox tests this state before it looks for missed targets.
        EffectResultUtils.UpdateEffectExecuteResultState(blackBoard, effectParam, E_BlackBoardTag.Client, E_EffectExecuteResultState.ClientRunServer);
        if (effectParam.Builder == _unit.EntityId)
        {
            // The answer is ignored: the effect is settled even if no position or angle was found.
            PlayWarning(effectParam, blackBoard, recoverTime);
        }

        return true;
    }

    /// <summary>Warns where the client has not: at every target when the client ran nothing, else at the server's targets the client missed.</summary>
    public bool HandleServerEffectCollisionBox(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime)
    {
        if (effectParam.BaseEffect is not EffectTypeCollisionBox { IsForewarn: true } box)
        {
            return true;
        }

        if (!Ran(effectParam, blackBoard, E_BlackBoardTag.Client))
        {
            return PlayWarning(effectParam, blackBoard, recoverTime);
        }

        // The client stage worked from the server's own output, so it cannot have missed any
        // target.
        if (EffectResultUtils.CheckEffectHasExecuteState(blackBoard, effectParam, E_BlackBoardTag.Client, E_EffectExecuteResultState.ClientRunServer))
        {
            return true;
        }

        // Compares target ids: client targets 1 and 2 against server targets 1, 2 and 3 leave 3.
        // Without a client list all server targets remain; without a server list none do.
        var clientTargets = (blackBoard.GetValue(effectParam.OutputKey, E_BlackBoardTag.Client) as SkillTarsMsg)?.SkillTars.Select(t => t.TarID).ToHashSet() ?? [];
        var remainder = (blackBoard.GetValue(effectParam.OutputKey, E_BlackBoardTag.Server) as SkillTarsMsg)?.SkillTars
            .Where(target => !clientTargets.Contains(target.TarID)).ToList() ?? [];
        if (remainder.Count == 0)
        {
            return true;
        }

        // Positions and angles are worked out for the missed targets alone, so the others are not
        // warned twice.
        var positions = EffectUtils.GetSkillTargetsCenterPos(effectParam, box.CenterPosArray, remainder);
        var angles = EffectUtils.GetTargetsTowardArr(remainder, box.TowardArray.TowardOffset, (int)box.TowardArray.TransTargetIsHit);
        if (positions.Count == 0 || angles.Count == 0)
        {
            return true;
        }

        // A late warning starts as far along as the client's own. Recorded at 10000 and shown at
        // 10250, it gets a start time of 250; a record of 0 means no time is known and starts it
        // from the beginning.
        var recorded = EffectResultUtils.GetEffectExecuteTime(blackBoard, effectParam, E_BlackBoardTag.Client);
        var startTime = recorded == 0 ? 0 : (int)(TimeUtils.ClientNowStampMilli - recorded);
        EffectUtils.HandleEffectWarning(positions, angles, effectParam, startTime);
        return true;
    }

    /// <summary>
    /// Needs at least one position and one angle. False reaches the caller of the server handler
    /// but is dropped in the client one.
    /// </summary>
    private static bool PlayWarning(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime)
    {
        var positions = EffectUtils.GetCollisionPosArray(effectParam, blackBoard);
        var angles = EffectUtils.GetCollisionTowardArr(effectParam, blackBoard);
        if (positions.Count == 0 || angles.Count == 0)
        {
            return false;
        }

        EffectUtils.HandleEffectWarning(positions, angles, effectParam, startTime);
        return true;
    }

    // Key checks and selection.

    /// <summary>Copies the node under the first input key to the output key for the client, unless the server's value is there.</summary>
    public bool HandleClientSelectHitFromKey(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        if (effectParam.BaseEffect is not EffectTypeSelectHitFromKey)
        {
            return false;
        }

        if (blackBoard.Contain(effectParam.OutputKey, E_BlackBoardTag.Server))
        {
            return true;
        }

        // An empty key list is handled like a key without a node: the answer is false and nothing
        // is written.
        var node = effectParam.InputKeys.Count > 0 ? blackBoard.GetKeyValue(effectParam.InputKeys[0]) : null;
        if (node is null)
        {
            return false;
        }

        // Stored under the client tag, which keeps it apart from a value the server may send later
        // for the same key.
        blackBoard.Set(effectParam.OutputKey, node, E_BlackBoardTag.Client);
        return true;
    }

    public bool HandleServerIsNotEmpty(I_EffectParam effectParam, BaseBlackBoard blackBoard) => EffectResultUtils.HandleServerRegEffect(effectParam, blackBoard, 0);

    public bool HandleServerIsIntKey(I_EffectParam effectParam, BaseBlackBoard blackBoard) => EffectResultUtils.HandleServerRegEffect(effectParam, blackBoard, 0);

    // Black hole.

    public bool HandleServerEffectTypeRegister(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        // Logs the arrival, then follows the client path, so a run already recorded for the client
        // ends it there.
        Debuger.LogWarning(_unit.TagFlag + " 收到服务器 [黑洞] 效果");
        return HandleClientEffectTypeRegister(effectParam, blackBoard);
    }

    public bool HandleClientEffectTypeRegister(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        if (Ran(effectParam, blackBoard, E_BlackBoardTag.Client))
        {
            return true;
        }

        // Any value from the server settles the effect. One of another type, or without
        // Singularities, leaves the centre null, which the log prints as empty.
        if (blackBoard.GetValue(effectParam.OutputKey, E_BlackBoardTag.Server) is not { } value)
        {
            return false;
        }

        var centre = (value as BlackHoleNodeMsg)?.Singularities?.ToNumerics();
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 客户端播放 [黑洞] 效果, 坐标: [{1}]", _unit.TagFlag, centre));
        return true;
    }

    /// <summary>
    /// Asks whether that side has an execution result for the effect, whichever it is; the
    /// ClientRunServer checks above ask for one particular state.
    /// </summary>
    private static bool Ran(I_EffectParam effectParam, BaseBlackBoard blackBoard, E_BlackBoardTag tag) =>
        EffectResultUtils.CheckEffectExecuteResult(effectParam, blackBoard, tag);
}

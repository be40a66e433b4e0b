/*
 * Runs each effect of a stage in two halves, a client play at once and a server play when the
 * server's entries are on the blackboard. A frame start registers the effect and plays its client
 * half, and an arriving entry is matched to the registered effects, which play through the server
 * delegate and are then unregistered. Either half may start the next effects, depending on whether
 * those wait for the server's result. The two halves share the board chosen by BoardOf, which
 * holds the keys, the registrations and the recorded results. An unbound play delegate counts as a
 * successful play.
 */
using System.Globalization;
using SGF;
using VexaProject.Game.Skill;
using EffectData = SkillEditor.EffectData;

namespace Vexa.Client.Skills;

// The effects of the cast's stages: played on the client, chained to their next effects, registered for the
// server's data and played again when that data arrives.
public sealed partial class SkillCastRun
{
    /// <summary>
    /// The key joins the cast's runtime id and the stage's id string, so cast 42 gives "42_" plus
    /// that string. The stage is passed along because the server half reads it back from ExtraData
    /// and refuses an effect without one.
    /// </summary>
    public EffectParam CreateEffectParam(SkillStage stage, EffectData data) =>
        EffectParam.Of(data, _builderID, _ownerEntityID, E_StageType.Skill, RuntimeID.ToString(CultureInfo.InvariantCulture) + "_" + stage.StageIDStr, stage);

    /// <summary>
    /// Plays with the arrived entry the effects registered under its key whose server data was complete when it
    /// arrived, in registration order; true when one of them had that key as its output.
    /// </summary>
    public bool TryPlayRegistedServerEffect(CustomBlackBoardNode entry, BaseBlackBoard? board, int recoverTime)
    {
        if (board is null)
        {
            return false;
        }

        bool playedOwnOutput = false;
        foreach (var candidate in CheckRegKeyEffectCanTriggle(entry.Key, board))
        {
            // The play must stay left of the comparison: effects that merely take this key as an
            // input have to play too, though only an effect that outputs it changes the result.
            if (TryPlayCanTriggerRegistedServerEffect(candidate, entry, board, recoverTime) && candidate.OutputKey == entry.Key)
            {
                playedOwnOutput = true;
            }
        }

        return playedOwnOutput;
    }

    /// <summary>An input ended: its effect's next effects play now on the true branch, none on the false one.</summary>
    public void ImmediatelyPlayEffectNext(SkillStage stage, EffectData data, bool next, int recoverTime)
    {
        if (data.Next is not { Length: > 0 } ids || !next)
        {
            return;
        }

        // Ids after the second are ignored.
        foreach (int id in ids.Take(2))
        {
            stage.PlayNextEffect(id, false, recoverTime);
        }
    }

    private void OnActionStageTryPlayEffect(SkillStage stage, EffectData data, bool isRecover, bool isFrameStart, int recoverTime)
    {
        var param = CreateEffectParam(stage, data);
        TryPlayEffect(stage, param, isRecover, isFrameStart, recoverTime);
        // Runs after the client result is recorded. When the next effects wait for the server,
        // they are left to ServerPreRegPlayEffectNext, which starts them once the server half has
        // played.
        if (isFrameStart && param.Next.Count > 0 && !EffectResultUtils.IsWaitServerRegNext(BoardOf(stage, param), param))
        {
            PrePlayNextEffect(stage, param, isRecover, recoverTime);
        }
    }

    private void OnActionStageTryStopEffect(SkillStage stage, EffectData data)
    {
        var param = CreateEffectParam(stage, data);
        FuncOnTryStopEffect?.Invoke(E_StageType.Skill, RuntimeID, param, BoardOf(stage, param), _builderID, _ownerEntityID);
    }

    private void OnActionStageRegisterServerEffect(SkillStage stage, EffectData data)
    {
        var param = CreateEffectParam(stage, data);
        // Nothing plays here; the effect waits on the board until TryPlayRegistedServerEffect
        // finds it by an arriving key.
        EffectRegistrations.Register(BoardOf(stage, param), param);
    }

    private bool TryPlayEffect(SkillStage stage, EffectParam param, bool isRecover, bool isFrameStart, int recoverTime)
    {
        var board = BoardOf(stage, param);
        if (isFrameStart)
        {
            // Registration comes before the look at early server data, because the trigger check
            // refuses an effect whose output key is not registered.
            EffectRegistrations.Register(board, param);
            // Refused here only when a server result is already recorded (as in a later loop of an effect saving to
            // the skill); that result stays, a refusal must not turn a played server side into a failed one.
            if (board.GetServerNode(param.OutputKey) is { } early)
            {
                TryPlayServerRegEffect(early, param, board, recoverTime);
            }
        }

        bool result = FuncOnTryPlayClientEffect?.Invoke(E_StageType.Skill, RuntimeID, param, board, isFrameStart, _builderID, _ownerEntityID, recoverTime, isRecover) ?? true;
        EffectResultUtils.UpdateEffectExecuteResult(board, param, isClient: true, result);
        return result;
    }

    private static void PrePlayNextEffect(SkillStage stage, EffectParam param, bool isRecover, int recoverTime)
    {
        var board = BoardOf(stage, param);
        if (param.Next.Count > 0 && EffectResultUtils.IsRegNext(board, param, true))
        {
            stage.PlayNextEffect(param.Next[0], isRecover, recoverTime);
        }

        // The branches are asked separately, the first id with true and the second with false, so
        // one answer does not rule out the other.
        if (param.Next.Count > 1 && EffectResultUtils.IsRegNext(board, param, false))
        {
            stage.PlayNextEffect(param.Next[1], isRecover, recoverTime);
        }
    }

    /// <summary>
    /// Finds the server entry that lets the effect play. Its own output wins over its inputs: with
    /// inputs a and b on the board and output c missing, b's entry is the trigger; once c is there,
    /// c's entry is.
    /// </summary>
    private bool CheckCanTriggerRegEffect(I_EffectParam param, BaseBlackBoard board, out CustomBlackBoardNode? trigger)
    {
        trigger = null;
        bool registered = param.OutputKey.Length == 0 || board.Contain(param.OutputKey, E_BlackBoardTag.Reg);
        // Also true for an effect without inputs, which is why the empty list is refused further
        // down before its last key is read.
        bool inputsReady = param.InputKeys.All(key => board.Contain(key, E_BlackBoardTag.Server));
        bool outputReady = param.OutputKey.Length > 0 && board.Contain(param.OutputKey, E_BlackBoardTag.Server);
        if (!registered || (!inputsReady && !outputReady) || param.ExtraData is not SkillStage stage)
        {
            return false;
        }

        string key;
        if (outputReady)
        {
            if (HasServerResult(board, param))
            {
                return false;
            }

            key = param.OutputKey;
        }
        else
        {
            // A chained effect may not overtake its parent: the parent's server half must have
            // run, and its own must not have.
            if (stage.CheckIsNextEffectFrame(param.EffectID))
            {
                var parentData = stage.GetEffectData(stage.GetNextIDParent(param.EffectID));
                if (parentData is null || !HasServerResult(board, CreateEffectParam(stage, parentData)) || HasServerResult(board, param))
                {
                    return false;
                }
            }

            if (param.InputKeys.Count == 0)
            {
                return false;
            }

            key = param.InputKeys[^1];
        }

        trigger = board.GetServerNode(key);
        return trigger is not null;
    }

    // Taken before any of them plays, so what one play changes on the board does not make another a candidate.
    private I_EffectParam[] CheckRegKeyEffectCanTriggle(string key, BaseBlackBoard board) =>
        [.. EffectRegistrations.Registered(board, key).Where(candidate => CheckCanTriggerRegEffect(candidate, board, out _))];

    private static bool HasServerResult(BaseBlackBoard board, I_EffectParam param) =>
        EffectResultUtils.CheckEffectHasExecuteState(board, param, E_BlackBoardTag.Server, E_EffectExecuteResultState.ServerRun);

    private bool TryPlayCanTriggerRegistedServerEffect(I_EffectParam param, CustomBlackBoardNode entry, BaseBlackBoard board, int recoverTime)
    {
        // The entry is applied to the effect before the check, so this happens even when the play
        // is then refused.
        EffectResultUtils.UpdateServerEffectResult(param, entry);
        return TryPlayServerRegEffect(entry, param, board, recoverTime);
    }

    private bool TryPlayServerRegEffect(CustomBlackBoardNode entry, I_EffectParam param, BaseBlackBoard board, int recoverTime)
    {
        if (param.ExtraData is not SkillStage stage || !CheckCanTriggerRegEffect(param, board, out _))
        {
            return false;
        }

        // Recover time counts from the stage's start, so the effect's own offset comes off: 500 ms
        // with an effect at 300 leaves 200, and one at 800 gives 0.
        int effectRecover = Math.Max(0, recoverTime - stage.GetEffectStageTime(param.EffectID));
        bool result = FuncOnTryPlayServerEffect?.Invoke(E_StageType.Skill, RuntimeID, param, entry, board, effectRecover) ?? true;
        EffectResultUtils.UpdateEffectExecuteResult(board, param, isClient: false, result);
        // A failed play is recorded but stays registered and starts no next effect.
        if (!result)
        {
            return false;
        }

        EffectRegistrations.Unregister(board, param);
        // Comes after the result is recorded, since a chained effect's check looks for its
        // parent's server result.
        ServerPreRegPlayEffectNext(stage, param, board, recoverTime);
        return true;
    }

    private void ServerPreRegPlayEffectNext(SkillStage stage, I_EffectParam param, BaseBlackBoard board, int recoverTime)
    {
        if (param.Next.Count == 0)
        {
            return;
        }

        if (EffectResultUtils.IsWaitServerRegNext(board, param))
        {
            // The full recover time is passed on, because each effect subtracts its own offset
            // when it plays.
            PrePlayNextEffect(stage, (EffectParam)param, false, recoverTime);
            return;
        }

        if (param.Next.Count > 1)
        {
            Debuger.LogWarning(string.Format("[SkillEntityActionPartial] skill_{0}, skillStage_{1}, regEffect: {2} 应该只是个普通效果, 不应该有多个 next效果id ",
                SkillId, stage.StageIDStr, param.EffectID));
            return;
        }

        if (stage.GetEffectData(param.Next[0]) is { } nextData)
        {
            var next = CreateEffectParam(stage, nextData);
            if (CheckCanTriggerRegEffect(next, board, out var trigger))
            {
                // The next effect plays with its own trigger entry, not its parent's; the check
                // returned true, so that entry is not null.
                TryPlayCanTriggerRegistedServerEffect(next, trigger!, board, 0);
            }
        }
    }

    // An effect that saves to the skill works on the cast's board, any other on its stage's.
    private static BaseBlackBoard BoardOf(SkillStage stage, I_EffectParam param) =>
        param.SaveSkill && stage.StageBlackBoard.Parent is { } skillBoard ? skillBoard : stage.StageBlackBoard;
}

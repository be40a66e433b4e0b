using ProtoMsg;
using SGF;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// Reads and writes the execute records of effects, kept on their blackboard under the execute-result tag by effect
/// id (reads fall back to the parent boards); and chooses an effect's next effects by the server's output.
/// </summary>
public static class EffectResultUtils
{
    /// <summary>The effect's record on the board or a parent, or a new one that is not stored; null for an effect without an id.</summary>
    public static EffectExecuteResult? GetEffectExecuteResult(BaseBlackBoard blackBoard, I_EffectParam effect)
    {
        if (string.IsNullOrEmpty(effect.EffectIDStr))
        {
            return null;
        }

        return blackBoard.GetValue(effect.EffectIDStr, E_BlackBoardTag.ExecuteResult) as EffectExecuteResult ?? new EffectExecuteResult();
    }

    /// <summary>The effect's record, stored on this board from now on; null for an effect without an id.</summary>
    public static EffectExecuteResult? GetEnsureEffectExecuteResult(BaseBlackBoard blackBoard, I_EffectParam effect)
    {
        var record = GetEffectExecuteResult(blackBoard, effect);
        if (record is not null)
        {
            blackBoard.Set(effect.EffectIDStr, record, E_BlackBoardTag.ExecuteResult);
        }

        return record;
    }

    public static void UpdateEffectExecuteResult(BaseBlackBoard blackBoard, I_EffectParam effect, bool isClient, bool executeResult)
    {
        if (GetEnsureEffectExecuteResult(blackBoard, effect) is not { } record)
        {
            return;
        }

        var tag = isClient ? E_BlackBoardTag.Client : E_BlackBoardTag.Server;
        record.UpdateExecuteResult(tag, executeResult);
        record.UpdateExecuteResultState(tag, isClient ? E_EffectExecuteResultState.ClientRun : E_EffectExecuteResultState.ServerRun);
    }

    public static bool CheckEffectExecuteResult(I_EffectParam effect, BaseBlackBoard blackBoard, E_BlackBoardTag tag) =>
        GetEffectExecuteResult(blackBoard, effect)?.GetTagExecuteResult(tag) ?? false;

    public static void UpdateEffectExecuteResultState(BaseBlackBoard blackBoard, I_EffectParam effect, E_BlackBoardTag tag, E_EffectExecuteResultState state) =>
        GetEnsureEffectExecuteResult(blackBoard, effect)?.UpdateExecuteResultState(tag, state);

    public static bool CheckEffectHasExecuteState(BaseBlackBoard blackBoard, I_EffectParam effect, E_BlackBoardTag tag, E_EffectExecuteResultState state) =>
        GetEffectExecuteResult(blackBoard, effect)?.CheckHasExecuteState(tag, state) ?? false;

    /// <summary>The client milliseconds of the last result under the tag; 0 without one.</summary>
    public static long GetEffectExecuteTime(BaseBlackBoard blackBoard, I_EffectParam effect, E_BlackBoardTag tag) =>
        GetEffectExecuteResult(blackBoard, effect)?.GetExecuteTime(tag) ?? 0;

    public static void RegIsWaitServerRegNext(BaseBlackBoard blackBoard, I_EffectParam effect, bool wait) =>
        GetEnsureEffectExecuteResult(blackBoard, effect)?.RegIsWaitServerRegNext(wait);

    public static bool IsWaitServerRegNext(BaseBlackBoard blackBoard, I_EffectParam effect) =>
        !string.IsNullOrEmpty(effect.EffectIDStr) && blackBoard.GetValue(effect.EffectIDStr, E_BlackBoardTag.ExecuteResult) is EffectExecuteResult record &&
        record.IsWaitServerRegNext();

    /// <summary>
    /// Whether the effect's next effect of the branch may run: always for an effect that does not wait for the
    /// server; else once the server's output under its key has arrived and is the branch's flag. An output that is
    /// no flag is logged and lets neither branch run.
    /// </summary>
    public static bool IsRegNext(BaseBlackBoard blackBoard, I_EffectParam effect, bool isNextTrue)
    {
        if (GetEffectExecuteResult(blackBoard, effect) is not { } record || !record.IsWaitServerRegNext())
        {
            return true;
        }

        if (blackBoard.GetServerNode(effect.OutputKey) is not { } node)
        {
            return false;
        }

        if (node.Value is bool result)
        {
            return result == isNextTrue;
        }

        Debuger.LogWarning("[EffectResultUtils] effect " + effect.EffectID + ": the server's output under its key is no flag, no branch follows");
        return false;
    }

    public static bool HandleClientRegEffect(I_EffectParam effect, BaseBlackBoard blackBoard)
    {
        RegIsWaitServerRegNext(blackBoard, effect, true);
        return true;
    }

    /// <summary>Marks the wait and answers whether the server's value under the output key has arrived.</summary>
    public static bool HandleServerRegEffect(I_EffectParam effect, BaseBlackBoard blackBoard, int stageRecoverTime)
    {
        RegIsWaitServerRegNext(blackBoard, effect, true);
        return blackBoard.Contain(effect.OutputKey, E_BlackBoardTag.Server);
    }

    /// <summary>Records the server's outcome on its entry: an input's or a charge's whether it executed, any other effect's success.</summary>
    public static void UpdateServerEffectResult(I_EffectParam effect, CustomBlackBoardNode entry) =>
        entry.OutputResult = effect.SkillEffectType is not (E_SkillEffect.UserInput or E_SkillEffect.Energy) || entry.Value is PreUserInputData { IsExcute: true };
}

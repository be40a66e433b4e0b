using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>Reads and marks the execute records of effects on their blackboard.</summary>
public static class EffectResultUtils
{
    /// <summary>The result recorded under the tag; false without a record.</summary>
    public static bool CheckEffectExecuteResult(I_EffectParam effect, BaseBlackBoard blackBoard, E_BlackBoardTag tag) =>
        blackBoard.HasExecuteRecord(effect.EffectID) && blackBoard.ExecuteRecord(effect.EffectID).Result(tag);

    public static void UpdateEffectExecuteResultState(BaseBlackBoard blackBoard, I_EffectParam effect, E_BlackBoardTag tag, E_EffectExecuteResultState state) =>
        blackBoard.ExecuteRecord(effect.EffectID).AddState(tag, state);

    public static bool CheckEffectHasExecuteState(BaseBlackBoard blackBoard, I_EffectParam effect, E_BlackBoardTag tag, E_EffectExecuteResultState state) =>
        blackBoard.HasExecuteRecord(effect.EffectID) && (blackBoard.ExecuteRecord(effect.EffectID).State(tag) & state) == state;

    /// <summary>The client milliseconds of the last result under the tag; 0 without one.</summary>
    public static long GetEffectExecuteTime(BaseBlackBoard blackBoard, I_EffectParam effect, E_BlackBoardTag tag) =>
        blackBoard.HasExecuteRecord(effect.EffectID) ? blackBoard.ExecuteRecord(effect.EffectID).Time(tag) : 0;

    /// <summary>Makes the runtime hold the effect's successor until the server registers which branch follows.</summary>
    public static void RegIsWaitServerRegNext(BaseBlackBoard blackBoard, I_EffectParam effect, bool wait) =>
        blackBoard.ExecuteRecord(effect.EffectID).IsWaitServerRegNext = wait;

    public static bool HandleClientRegEffect(I_EffectParam effect, BaseBlackBoard blackBoard)
    {
        RegIsWaitServerRegNext(blackBoard, effect, true);
        return true;
    }

    /// <summary>Marks the wait and answers whether the server's value under the output key has arrived.</summary>
    public static bool HandleServerRegEffect(I_EffectParam effect, BaseBlackBoard blackBoard, int recoverTime)
    {
        RegIsWaitServerRegNext(blackBoard, effect, true);
        return blackBoard.Contain(effect.OutputKey, E_BlackBoardTag.Server);
    }
}

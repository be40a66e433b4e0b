/*
 * Keeps one result entry per origin tag, made when first needed, so a client run and a server
 * confirmation do not overwrite each other. EffectResultUtils stores the record on a blackboard by
 * effect id, writes outcomes and state bits into it, and reads the wait flag to decide whether a
 * next effect needs the server's output.
 */
namespace Vexa.Client.Skills;

/// <summary>The execute record of one effect: a result per origin, and whether the server chooses its next effect.</summary>
public sealed class EffectExecuteResult
{
    private readonly Dictionary<E_BlackBoardTag, EffectExecuteResultData> tagExecuteResult = [];
    private bool waitServerRegNextEffect;

    /// <summary>The client's result, or the server's when the client's is false or absent.</summary>
    public bool ExecuteResult => GetTagExecuteResult(E_BlackBoardTag.Client) || GetTagExecuteResult(E_BlackBoardTag.Server);

    public bool GetTagExecuteResult(E_BlackBoardTag tag) => tagExecuteResult.TryGetValue(tag, out var data) && data.ExecuteResult;

    public EffectExecuteResultData GetEnsureEffectExecuteResultData(E_BlackBoardTag tag)
    {
        if (!tagExecuteResult.TryGetValue(tag, out var data))
        {
            tagExecuteResult[tag] = data = new EffectExecuteResultData(tag);
        }

        return data;
    }

    public void UpdateExecuteResult(E_BlackBoardTag tag, bool result) => GetEnsureEffectExecuteResultData(tag).UpdateExecuteResult(result);

    /// <summary>
    /// Bits accumulate unless forced: ServerRun (2) on ClientRunServer (1) gives 3. ClientRun is 0,
    /// so merging it changes nothing and forcing it clears the bits.
    /// </summary>
    public void UpdateExecuteResultState(E_BlackBoardTag tag, E_EffectExecuteResultState state, bool forceSet = false)
    {
        var data = GetEnsureEffectExecuteResultData(tag);
        data.State = forceSet ? state : data.State | state;
    }

    /// <summary>
    /// Adds an empty entry for an absent tag; asking for ClientRun (0) is true even then.
    /// </summary>
    public bool CheckHasExecuteState(E_BlackBoardTag tag, E_EffectExecuteResultState state) => GetEnsureEffectExecuteResultData(tag).CheckHasExecuteState(state);

    public long GetExecuteTime(E_BlackBoardTag tag) => tagExecuteResult.TryGetValue(tag, out var data) ? data.ExecuteTime : 0;

    public void RegIsWaitServerRegNext(bool wait) => waitServerRegNextEffect = wait;

    public bool IsWaitServerRegNext() => waitServerRegNextEffect;
}

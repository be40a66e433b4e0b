using SGF.Time;

namespace Vexa.Client.Skills;

/// <summary>The result of one effect for one origin: when it last ran, with what result, and what of it ran.</summary>
public sealed class EffectExecuteResultData(E_BlackBoardTag tag)
{
    public readonly E_BlackBoardTag Tag = tag;

    /// <summary>Client milliseconds of the last result.</summary>
    public long ExecuteTime;

    public bool ExecuteResult;

    public E_EffectExecuteResultState State;

    public void UpdateExecuteResult(bool result)
    {
        ExecuteResult = result;
        ExecuteTime = TimeUtils.ClientNowStampMilli;
    }

    public bool CheckHasExecuteState(E_EffectExecuteResultState state) => (State & state) == state;
}

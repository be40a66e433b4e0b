using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>What the runtime recorded of one effect: a result, state bits and a time per tag, and whether it waits for the server's next effect.</summary>
public sealed class EffectExecuteRecord
{
    private readonly bool[] _results = new bool[2];
    private readonly E_EffectExecuteResultState[] _states = new E_EffectExecuteResultState[2];
    private readonly long[] _times = new long[2];

    public bool IsWaitServerRegNext;

    public bool Result(E_BlackBoardTag tag) => IsPassTag(tag) && _results[(int)tag];

    public E_EffectExecuteResultState State(E_BlackBoardTag tag) => IsPassTag(tag) ? _states[(int)tag] : 0;

    public long Time(E_BlackBoardTag tag) => IsPassTag(tag) ? _times[(int)tag] : 0;

    /// <summary>Records a pass's result at a client time in milliseconds.</summary>
    public void SetResult(E_BlackBoardTag tag, bool result, long clientMilliseconds)
    {
        if (!IsPassTag(tag))
        {
            return;
        }

        _results[(int)tag] = result;
        _times[(int)tag] = clientMilliseconds;
    }

    public void AddState(E_BlackBoardTag tag, E_EffectExecuteResultState state)
    {
        if (IsPassTag(tag))
        {
            _states[(int)tag] |= state;
        }
    }

    private static bool IsPassTag(E_BlackBoardTag tag) => tag is E_BlackBoardTag.Client or E_BlackBoardTag.Server;
}

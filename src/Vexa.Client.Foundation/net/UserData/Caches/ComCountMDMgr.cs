using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's counters, keyed by <c>BaseId</c>.</summary>
public sealed class ComCountMDMgr : MDMgrBase<ComCountMD, int>
{
    public ComCountMDMgr()
        : base(5600)
    {
    }

    /// <summary>The remaining count of a counter, 0 when none is held.</summary>
    public int GetRemainCount(int key) => map.TryGetValue(key, out var record) ? record.RemainCount : 0;

    /// <summary>The added count of a counter, 0 when none is held.</summary>
    public int GetAddCount(int key) => map.TryGetValue(key, out var record) ? record.AddCount : 0;

    protected override int KeyOf(ComCountMD record) => record.BaseId;
}

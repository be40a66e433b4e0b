using ProtoMsg;

namespace Vexa.Client.World;

/// <summary>Orders property values by their attribute index, ascending.</summary>
public sealed class SyncBaseInfoComparor : IComparer<SyncBaseInfo>
{
    public int Compare(SyncBaseInfo? x, SyncBaseInfo? y) => (x?.Index ?? 0).CompareTo(y?.Index ?? 0);
}

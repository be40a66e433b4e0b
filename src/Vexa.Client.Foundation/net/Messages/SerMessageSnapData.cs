using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>
/// A received message waiting in the arrival queue for main-thread dispatch. A received record's own snapshot
/// stays paired with it when released (the record then holds no message), so a record arriving again needs no new
/// link; any other snapshot lets its message go.
/// </summary>
public sealed class SerMessageSnapData : DynamicDataObject
{
    public MessageHandleData? SnapMessageData;

    public override void Create() { }

    public override void Create(ulong entityId) => M_EntityID = entityId;

    public override void Release()
    {
        if (SnapMessageData is { } record && !ReferenceEquals(record.Snapshot, this))
        {
            SnapMessageData = null;
        }

        base.Release();
    }
}

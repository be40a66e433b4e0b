using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>
/// A received message waiting in the arrival queue for main-thread dispatch. Each place of a receiving source's ring
/// keeps one for good; once the message is dispatched the entry lets it go, and the record stays with whoever keeps it.
/// </summary>
public sealed class SerMessageSnapData : DynamicDataObject
{
    public MessageHandleData? SnapMessageData;

    public override void Create() { }

    public override void Create(ulong entityId) => M_EntityID = entityId;

    public override void Release()
    {
        SnapMessageData = null;
        base.Release();
    }
}

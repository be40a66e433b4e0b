using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>A received message waiting in the arrival queue for main-thread dispatch.</summary>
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

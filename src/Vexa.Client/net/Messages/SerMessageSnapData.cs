using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>A received message waiting in the arrival list for main-thread dispatch.</summary>
public sealed class SerMessageSnapData : ServiceSnapshotData
{
    public MessageHandleData? SnapMessageData;

    public override void Release()
    {
        SnapMessageData = null;
        base.Release();
    }
}

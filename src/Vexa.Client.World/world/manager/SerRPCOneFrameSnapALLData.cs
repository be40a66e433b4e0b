using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>The RPC messages that the scripts filed for one frame.</summary>
[FrameSnapshot(FrameSnapshotKind.Rpc)]
public sealed class SerRPCOneFrameSnapALLData : ServiceSnapshotData
{
    public readonly List<MessageHandleData> _rPCMsgList = [];

    public override void Release()
    {
        base.Release();
        _rPCMsgList.Clear();
    }
}

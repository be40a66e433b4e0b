using ProtoMsg;
using Vexa.Client.Resources;

namespace Vexa.Client.Tests.Resources;

/// <summary>A game connection that counts server-time requests and hands replies over when told.</summary>
internal sealed class FakeServerTimeChannel : IServerTimeChannel
{
    private Action<long>? _reply;

    public bool IsConnected { get; set; }

    public List<ServerTimeReq> Sent { get; } = [];

    public int Requests => Sent.Count;

    public void SendServerTimeRequest(ServerTimeReq request) => Sent.Add(request);

    public void OnServerTimeReply(Action<long> handler) => _reply += handler;

    /// <summary>Delivers a reply on a thread of its own, as the receive thread would.</summary>
    public void Reply(long stamp)
    {
        var receiver = new Thread(() => _reply?.Invoke(stamp));
        receiver.Start();
        receiver.Join();
    }
}

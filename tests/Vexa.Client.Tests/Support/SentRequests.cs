using Google.Protobuf;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Support;

/// <summary>Hears every request the game connection queues, at the moment it is queued, until disposed.</summary>
internal sealed class SentRequests : IDisposable
{
    private readonly Action<ServerType, int, IMessage, bool, ulong, bool> _onSent;

    public SentRequests(Action<IMessage> heard)
    {
        _onSent = (_, _, message, _, _, _) => heard(message);
        MessageMirror.RpcSent += _onSent;
    }

    public void Dispose() => MessageMirror.RpcSent -= _onSent;
}

namespace Vexa.Client.Net;

/// <summary>The network quality judged from the heartbeats.</summary>
public enum E_SocketPingState
{
    None = 0,
    Weaking = 1,
    TryReconnect = 2,
    ReturnLogin = 3,
}

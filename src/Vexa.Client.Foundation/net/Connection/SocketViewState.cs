namespace Vexa.Client.Net;

/// <summary>What the user is to be shown about a connection.</summary>
public enum SocketViewState
{
    None = 0,
    Connecting = 1,
    ReconnectBox = 2,
    PingReconnectBox = 3,
    RetrunLoginBox = 4,
}

namespace Vexa.Client.Net;

/// <summary>The state of a connection.</summary>
public enum E_SocketState
{
    None = 0,
    VerifyFailed = 1,
    NormalConnect = 2,
    TryReConnecting = 3,
    ConnnectFail = 4,
    ReConnnectFail = 5,
}

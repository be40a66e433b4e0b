namespace Vexa.Client.Net;

/// <summary>The states of the older single-class connection; values above 999 count as connected.</summary>
public enum SocketState
{
    Default = 0,
    TryConnecting = 10,
    ConnnectOutTime = 300,
    ConnnectFail = 301,
    ReceiveError = 302,
    DisConnected = 500,
    ForceDisConnected = 501,
    Connected = 1000,
    Verify = 1001,
    VerifySuccessed = 1002,
    VerifyFailed = 1003,
    NormalConnect = 1004,
    WeakConnect5s = 1005,
    WeakConnect10s = 1006,
}

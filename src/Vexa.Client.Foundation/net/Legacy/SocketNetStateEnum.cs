namespace Vexa.Client.Net;

/// <summary>What the older single-class connection tells its listeners about the network.</summary>
public enum SocketNetStateEnum
{
    NormalConnect = 0,
    WeakConnect = 1,
    ReConnect = 2,
    ReConnectFailed = 3,
    VerifyFailed = 4,
}

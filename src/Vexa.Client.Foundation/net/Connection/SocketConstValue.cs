namespace Vexa.Client.Net;

/// <summary>Timing and limits of connection attempts.</summary>
public static class SocketConstValue
{
    /// <summary>Seconds from the start of an attempt until it must be verified.</summary>
    public const float CONNECT_OVER_TIME = 3.0f;

    /// <summary>Reconnect attempts in a row before the user is asked.</summary>
    public const int MAX_RECONNECT_TIMES = 3;

    /// <summary>Seconds between a lost connection and the next attempt.</summary>
    public const float RECONNECT_DELAY = 0.5f;
}

/*
 * The class only holds compile-time constants, so another assembly that uses one copies its number
 * in when built and sees a changed value only after being rebuilt as well.
 */
namespace Vexa.Client.Net;

/// <summary>Limits of the heartbeat monitor, in milliseconds unless counted.</summary>
public static class PingValue
{
    public const int PING_COUNT = 20;
    public const int PING_VALID_COUNT = 5;
    public const int PING_REFRESH_INTERVAL = 1000;
    public const int PING_REFRESH_INTERVAL_NET_CHANG = 50;
    public const int PING_WAVE_LIMIT = 50;
    public const int PING_WAVE_MAX_COUNT = 1000;
    public const int PING_ENTER_NORMAL_COUNT = 3;
    public const int PING_ENTER_CONNECTING_COUNT = 5;
    public const int PING_ENTER_DISCONNECT_COUNT = 12;
    public const int PING_PONG_WEAK_NET_TIME = 920;
    public const int PING_PONG_WAIT_TIME = 5000;
}

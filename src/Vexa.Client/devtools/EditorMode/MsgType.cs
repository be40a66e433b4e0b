namespace EditorModeTest;

/// <summary>The reply queues of the local test server, drained in this order on every step.</summary>
public enum MsgType
{
    Post = 0,
    AOI = 1,
    Delay = 2,
}

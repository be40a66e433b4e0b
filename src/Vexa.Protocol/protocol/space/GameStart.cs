namespace ProtoMsg;

public sealed partial class GameStart
{
    /// <summary>Whole seconds until the instance ends, or null when that is not positive (no countdown).</summary>
    public long? SecondsLeft(long serverTimeMs)
    {
        var seconds = (GameEndTime - serverTimeMs) / 1000;
        return seconds > 0 ? seconds : null;
    }
}

namespace ProtoMsg;

public sealed partial class CDData
{
    /// <summary>
    /// Milliseconds of cooldown left at server time <paramref name="serverTimeMs"/>: the whole length before
    /// the start, the time to the end while it runs, 0 after it and for a record whose end is not after its start.
    /// </summary>
    public long RemainingTime(long serverTimeMs)
    {
        var length = EndCDTime - StartCDTime;
        if (length < 1)
        {
            return 0;
        }

        if (serverTimeMs < StartCDTime)
        {
            return length;
        }

        return serverTimeMs < EndCDTime ? EndCDTime - serverTimeMs : 0;
    }
}

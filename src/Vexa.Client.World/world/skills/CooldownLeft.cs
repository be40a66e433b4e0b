using ProtoMsg;

namespace Vexa.Client.Skills;

/// <summary>What a server cooldown record leaves of its cooldown at a moment of the server clock.</summary>
public static class CooldownLeft
{
    /// <summary>
    /// Milliseconds left at server time <paramref name="serverTimeMs"/>: the whole length before the start, the time
    /// to the end while it runs, 0 after it and for a record whose end is not after its start.
    /// </summary>
    public static long At(CDData record, long serverTimeMs)
    {
        var length = record.EndCDTime - record.StartCDTime;
        if (length < 1)
        {
            return 0;
        }

        if (serverTimeMs < record.StartCDTime)
        {
            return length;
        }

        return serverTimeMs < record.EndCDTime ? record.EndCDTime - serverTimeMs : 0;
    }
}

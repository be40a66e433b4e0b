namespace ProtoMsg;

/// <summary>The first-payment sign-in state as its red point reads it.</summary>
public sealed partial class FirstPaySignInfoNtf
{
    /// <summary>
    /// Whether a first-payment award can be taken now: fewer than <paramref name="firstPayDays"/>
    /// awards taken, and either none taken yet while the activity is on, or some taken and the
    /// last one on another day than today.
    /// </summary>
    public bool HasAwardToTake(long serverMilliseconds, int firstPayDays, TimeZoneInfo zone)
    {
        if (GetFirstPayAwardNum >= firstPayDays)
        {
            return false;
        }

        if (GetFirstPayAwardNum == 0)
        {
            return HaveFirstPayAct;
        }

        return GetFirstPayAwardNum > 0
            && PayDay.OfServerClock(serverMilliseconds, zone) != PayDay.OfRecordedTime(LastGetFirstPayAwardTime, zone);
    }
}

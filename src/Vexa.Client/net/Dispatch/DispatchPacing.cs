namespace Vexa.Client.Net;

/// <summary>How many of the waiting received messages the main thread handles in one frame, so that a burst is spread over frames.</summary>
public static class DispatchPacing
{
    public static int CountFor(int waiting) => waiting switch
    {
        >= 1 and <= 3 => 1,
        >= 4 and <= 10 => (int)(waiting * 0.5),
        >= 31 and <= 100 => Math.Min((int)(waiting / 1.5), Math.Max(1, (int)Math.Pow(1.02, waiting)) + (int)(waiting * 0.5)),
        _ => waiting,
    };
}

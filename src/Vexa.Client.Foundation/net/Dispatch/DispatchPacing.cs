namespace Vexa.Client.Net;

/// <summary>
/// How many of the waiting received messages the main thread handles in one frame, so that a burst is spread over
/// frames: a short backlog is worked off gradually, a medium one at once, a long one at about half speed plus a small
/// growing term, a very long one at once. The arithmetic is single precision with truncation, as the server expects.
/// </summary>
public static class DispatchPacing
{
    private const float Growth = 1.02f;

    public static int CountFor(int waiting) => waiting switch
    {
        <= 0 => 0,
        <= 3 => 1,
        <= 10 => (int)(waiting * 0.5f),
        <= 30 => waiting,
        <= 100 => Math.Min((int)(waiting / 1.5f), Math.Max(1, (int)MathF.Pow(Growth, waiting)) + (int)(waiting * 0.5f)),
        _ => waiting,
    };
}

namespace Vexa.Engine;

/// <summary>
/// The part of a target on the card that may differ from its last whole clear: a rectangle round the shapes drawn
/// into it since. While nothing else changed the target, the next clear of the same buffers to the same colour needs
/// to write only that rectangle, as every pixel outside it still holds the cleared value; on a software rasterizer a
/// clear costs a fill of every pixel it writes. Anything this does not follow (a camera, a pass, a copy, an upload)
/// leaves the target unknown until its next whole clear.
/// </summary>
internal sealed class DrawnSinceClear
{
    // The card's change count just after the last change followed here; any other count means an unfollowed change.
    private int _followedChanges = -1;
    private ClearFlag _flags;
    private Color32 _colour;
    private ViewportRect _drawn;

    /// <summary>
    /// The part of a target of that size that a clear of <paramref name="flags"/> to <paramref name="colour"/> must
    /// write for the whole target to hold the cleared values: the target itself unless the same clear was its last
    /// whole one and only followed shapes were drawn since (then their rectangle, perhaps empty).
    /// </summary>
    public ViewportRect ToClear(int changes, ClearFlag flags, Color32 colour, int width, int height)
    {
        bool sameClear = changes == _followedChanges && flags == _flags && ((flags & ClearFlag.Color) == 0 || colour == _colour);
        return sameClear ? _drawn : ViewportRect.Whole(width, height);
    }

    /// <summary>The whole target now holds the values of that clear; <paramref name="changes"/> is the card's count after it.</summary>
    public void Cleared(int changes, ClearFlag flags, Color32 colour)
    {
        (_flags, _colour) = (flags, colour);
        _drawn = default;
        _followedChanges = changes;
    }

    /// <summary>
    /// Shapes were drawn into <paramref name="area"/> and nowhere else; <paramref name="changesBefore"/> and
    /// <paramref name="changesAfter"/> are the card's counts round the drawing. Followed only when nothing else
    /// changed the target since the last change followed.
    /// </summary>
    public void Drew(ViewportRect area, int changesBefore, int changesAfter)
    {
        if (changesBefore != _followedChanges)
        {
            _followedChanges = -1;
            return;
        }
        _drawn = _drawn.Union(area);
        _followedChanges = changesAfter;
    }
}

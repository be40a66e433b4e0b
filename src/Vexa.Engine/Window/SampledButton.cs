namespace Vexa.Engine;

/// <summary>
/// A button that the window library reports only as it stands at each look, looked at more than once a frame: the
/// frames see every change a look saw, one change a frame, so a press that began and ended between two frames still
/// reaches the next one as a press, and a release between two presses as a release.
/// </summary>
internal sealed class SampledButton
{
    private bool _changed;

    /// <summary>Whether the button is held for the frame that began last.</summary>
    public bool Held { get; private set; }

    /// <summary>Notes the button as a look between frames found it.</summary>
    public void Look(bool down)
    {
        if (down != Held)
        {
            _changed = true;
        }
    }

    /// <summary>Begins a frame with the button as it is now; answers whether the frame sees it held.</summary>
    public bool BeginFrame(bool down)
    {
        Look(down);
        if (_changed)
        {
            Held = !Held;
            _changed = down != Held;
        }
        return Held;
    }
}

namespace Vexa.Engine;

/// <summary>
/// How a clip moves a model that has no bones: the whole body bobs, leans into a stride or falls over, so that a
/// placeholder model shows at a glance which state it is in.
/// </summary>
public enum BoneFreeMotion
{
    /// <summary>The body stands still.</summary>
    None,

    /// <summary>A slow rise and sink, like breathing while standing.</summary>
    Bob,

    /// <summary>A forward tilt with a quick bounce per step, like running.</summary>
    Lean,

    /// <summary>A lunge forward and back once per clip, like a strike.</summary>
    Lunge,

    /// <summary>A topple onto the back over the clip, staying down at its end.</summary>
    Fall,
}

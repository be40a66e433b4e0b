using System.Collections;

namespace Vexa.Engine;

/// <summary>
/// A running routine: an iterator stepped by the engine loop. Yield null or <see cref="WaitNextFrame"/>,
/// <see cref="WaitSeconds"/>, <see cref="WaitSecondsUnscaled"/>, <see cref="WaitEndOfFrame"/>,
/// <see cref="WaitFixedStep"/>, another <see cref="Routine"/> or a nested iterator to wait for it.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The routine ran to its end, failed, or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal IEnumerator Body { get; }

    /// <summary>First frame on which a frame wait may resume.</summary>
    internal int ResumeFrame { get; set; }

    /// <summary>Scaled or unscaled time at which a timed wait resumes; null for none.</summary>
    internal double? ResumeAtTime { get; set; }

    internal bool ResumeOnUnscaledTime { get; set; }

    internal Routine? AwaitedRoutine { get; set; }

    internal void Finish() => IsDone = true;
}

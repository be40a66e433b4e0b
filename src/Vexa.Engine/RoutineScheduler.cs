/*
 * Drives iterator routines from one wait to the next. Start steps a routine at once, Advance runs
 * it to its next yield, and Park files it in the list for that kind of wait, which the matching
 * Run method later takes out and works through. Stopping only marks a routine done; the passes
 * skip such routines when they meet them. _running also lists the routines, so that they can be
 * stopped by owner or all together, and sheds finished ones in RunFrameWaits.
 */
using System.Collections;

namespace Vexa.Engine;

/// <summary>Steps routines and parks each one on the wait it yielded until that wait is over.</summary>
internal sealed class RoutineScheduler
{
    private List<Routine> _frameWaits = [];
    private List<Routine> _endOfFrameWaits = [];
    private List<Routine> _fixedStepWaits = [];
    private List<Routine>? _spare = [];
    private readonly List<Routine> _running = [];

    public void Start(Routine routine)
    {
        _running.Add(routine);
        Advance(routine);
    }

    /// <summary>Resumes routines waiting for a frame, a time or another routine, when their wait is over.</summary>
    public void RunFrameWaits()
    {
        _running.RemoveAll(routine => routine.IsDone);
        // Routines parked during the walk go into the swapped-in list, so the walked one is not
        // changed and they wait for a later pass.
        var due = Swap(ref _frameWaits);
        foreach (var routine in due)
        {
            if (routine.IsDone)
            {
                continue;
            }

            if (IsReady(routine))
            {
                Advance(routine);
            }
            else
            {
                // Refiled without Park, which would push ResumeFrame on and wipe the time or
                // routine waited for.
                _frameWaits.Add(routine);
            }
        }

        Recycle(due);
    }

    public void RunEndOfFrameWaits() => ResumeAll(ref _endOfFrameWaits);

    public void RunFixedStepWaits() => ResumeAll(ref _fixedStepWaits);

    public void StopOwnedBy(Component owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
            {
                routine.Finish();
            }
        }
    }

    public void Clear()
    {
        // Finished before the lists are emptied, so a pass still walking a swapped-out list skips
        // them.
        _running.ForEach(routine => routine.Finish());
        _running.Clear();
        _frameWaits.Clear();
        _endOfFrameWaits.Clear();
        _fixedStepWaits.Clear();
    }

    private static bool IsReady(Routine routine)
    {
        // Even a wait of zero seconds lasts until the next frame, because Park sets ResumeFrame to
        // the current frame plus one.
        if (GameTime.FrameCount < routine.ResumeFrame)
        {
            return false;
        }

        if (routine.ResumeAtTime is { } at)
        {
            var now = routine.ResumeOnUnscaledTime ? GameTime.UnscaledTimeExact : GameTime.TimeExact;
            return now + EngineLoop.TimeEpsilon >= at;
        }

        // A stopped or failed routine counts as done too, so its waiter goes on. One that finishes
        // earlier in the same pass releases a waiter further down the list in that pass.
        return routine.AwaitedRoutine?.IsDone ?? true;
    }

    private void ResumeAll(ref List<Routine> waits)
    {
        var due = Swap(ref waits);
        foreach (var routine in due)
        {
            if (!routine.IsDone)
            {
                Advance(routine);
            }
        }

        Recycle(due);
    }

    // The lists of a kind of wait take turns with one spare, so a steady frame makes no new list.
    private List<Routine> Swap(ref List<Routine> waits)
    {
        var due = waits;
        // The spare is missing while another pass holds its list, as when a step triggers a second
        // pass; a new list then stands in.
        waits = _spare ?? [];
        _spare = null;
        return due;
    }

    private void Recycle(List<Routine> list)
    {
        list.Clear();
        _spare = list;
    }

    private void Advance(Routine routine)
    {
        // An inactive owner ends the routine for good; reactivating the object does not resume it.
        if (routine.IsDone || !routine.Owner.SceneObject.ActiveInHierarchy)
        {
            routine.Finish();
            return;
        }

        object? wait;
        try
        {
            if (!routine.Body.MoveNext())
            {
                routine.Finish();
                return;
            }

            wait = routine.Body.Current;
        }
        catch (Exception e)
        {
            // A throwing body ends only its own routine; the pass continues with the others.
            PlatformLog.Error($"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.SceneObject.Name}' failed: {e}");
            routine.Finish();
            return;
        }

        Park(routine, wait);
    }

    private void Park(Routine routine, object? wait)
    {
        routine.ResumeFrame = GameTime.FrameCount + 1;
        // Cleared on each park, since IsReady looks at the time first: one left from an earlier
        // wait would hide the routine now awaited.
        routine.ResumeAtTime = null;
        routine.AwaitedRoutine = null;
        switch (wait)
        {
            case WaitEndOfFrame:
                _endOfFrameWaits.Add(routine);
                return;
            case WaitFixedStep:
                _fixedStepWaits.Add(routine);
                return;
            case WaitSeconds seconds:
                // Yielded at time 10 with 2 seconds, the wait ends in the first frame pass at 12
                // or later, give or take TimeEpsilon.
                routine.ResumeAtTime = GameTime.TimeExact + seconds.Seconds;
                routine.ResumeOnUnscaledTime = false;
                break;
            case WaitSecondsUnscaled seconds:
                routine.ResumeAtTime = GameTime.UnscaledTimeExact + seconds.Seconds;
                routine.ResumeOnUnscaledTime = true;
                break;
            case Routine other:
                routine.AwaitedRoutine = other;
                break;
            case IEnumerator nested:
                // The nested iterator becomes a routine of the same owner, so StopOwnedBy can end
                // both.
                routine.AwaitedRoutine = routine.Owner.StartRoutine(nested);
                break;
        }

        // Null, the next frame and anything unknown wait for the next frame.
        _frameWaits.Add(routine);
    }
}

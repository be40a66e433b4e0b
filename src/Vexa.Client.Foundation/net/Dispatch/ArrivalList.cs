using Vexa.Client.World;

namespace Vexa.Client.Net;

/// <summary>
/// The received messages on their way to and waiting on the main thread for dispatch, first in first out across every
/// source. Each source fills its own <see cref="ReceivedMessageRun"/> and hands a read over with one store, without a
/// lock; the main thread moves in what was handed over and takes the earliest message by index, its place's
/// entry (<see cref="SerMessageSnapData"/>) marked complete. The message taken is kept until the next one is taken;
/// only then does its slot go back to its source. Hand-over: any source's thread; the rest: main thread only.
/// </summary>
public sealed class ArrivalList
{
    private readonly Lock _listing = new();
    private ReceivedMessageRun[] _runs = [];

    // The run whose message was taken last and is kept until the next one is taken.
    private ReceivedMessageRun? _kept;
    private long _keptIndex;

    /// <summary>Messages moved in and not yet taken.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// A source's thread: makes every message the run holds visible to <see cref="MoveIn"/>, after every message handed
    /// over before it.
    /// </summary>
    public void HandOver(ReceivedMessageRun run)
    {
        // Listed before its first read is published, so that a read published while another run is listed is
        // ordered against that run's reads; a read handed over while its run is the only one needs no order.
        if (!run.IsListed)
        {
            List(run);
        }

        run.Publish(ordered: Volatile.Read(ref _runs).Length > 1);
    }

    /// <summary>Moves in every message handed over so far.</summary>
    public void MoveIn()
    {
        var runs = Volatile.Read(ref _runs);
        var retired = false;
        for (var i = 0; i < runs.Length; i++)
        {
            Count += (int)runs[i].MoveIn();
            retired |= runs[i].IsRetired;
        }

        if (retired)
        {
            Forget(runs);
        }
    }

    /// <summary>
    /// The earliest moved-in snapshot when it is complete, taken out of the list, else null. Taking one gives back
    /// the one taken before, its entry emptied.
    /// </summary>
    public SerMessageSnapData? TakeEarliest()
    {
        if (Count == 0)
        {
            return null;
        }

        // With one source listed its run is the earliest; the merge by order is for several.
        var runs = _runs;
        var run = runs.Length == 1 ? runs[0] : Earliest(runs);
        if (run is null || run.Taken == run.Arrived)
        {
            return null;
        }

        if (runs.Length == 1)
        {
            // A lone run still follows its reads, so that its head is ordered by its own read once another is listed.
            _ = run.HeadOrder;
        }

        var index = run.Taken;
        var snapshot = run.SnapshotAt(index);
        if (!snapshot.IsFullMessage)
        {
            return null;
        }

        run.Taken = index + 1;
        run.RecordAt(index).IsWaiting = false;
        Count--;
        if (_kept is { } kept)
        {
            kept.Empty(_keptIndex);
            // Everything of that run taken before is done with; only the message just taken stays out of reach.
            kept.GiveBack(ReferenceEquals(kept, run) ? index : kept.Taken);
        }

        if (!ReferenceEquals(_kept, run))
        {
            _kept = run;
        }

        _keptIndex = index;
        return snapshot;
    }

    // The run whose next message was handed over first: the one run with messages, or the earliest of their heads.
    private static ReceivedMessageRun? Earliest(ReceivedMessageRun[] runs)
    {
        ReceivedMessageRun? earliest = null;
        for (var i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            if (run.Taken != run.Arrived && (earliest is null || run.HeadOrder < earliest.HeadOrder))
            {
                earliest = run;
            }
        }

        return earliest;
    }

    // A run whose source has ended is forgotten once nothing of it waits or is kept.
    private void Forget(ReceivedMessageRun[] runs)
    {
        foreach (var run in runs)
        {
            if (run.IsRetired && run.IsEmpty && run.Taken == run.Arrived && run.MoveIn() == 0 && !ReferenceEquals(run, _kept))
            {
                lock (_listing)
                {
                    Volatile.Write(ref _runs, Array.FindAll(_runs, listed => !ReferenceEquals(listed, run)));
                }
            }
        }
    }

    private void List(ReceivedMessageRun run)
    {
        lock (_listing)
        {
            if (run.IsListed)
            {
                return;
            }

            run.IsListed = true;
            Volatile.Write(ref _runs, [.. _runs, run]);
        }
    }
}

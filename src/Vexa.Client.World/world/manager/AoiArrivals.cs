using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The area-of-interest entries waiting to be applied, in arrival order (enters, updates, then leaves of each
/// message). Creating and releasing an entity is what costs, so a frame creates at most as many as the dispatch
/// pacing hands on for its longest paced backlog (100 waiting), and releases at most as many: a crowd in one message
/// arrives and leaves over a few frames instead of freezing one. Leaves wait apart from the enters and updates: an
/// entry never overtakes one of its own unit, and an enter or update only overtakes leaves of other units once the
/// frame's releases are spent, so an arrival is never held behind a departing crowd.
/// </summary>
internal sealed class AoiArrivals
{
    /// <summary>The most entities one frame creates, and the most it releases.</summary>
    internal static readonly int CreationsPerFrame = DispatchPacing.CountFor(100);

    private readonly Queue<Entry> _leaves = new();
    private readonly Queue<Entry> _others = new();

    // The units with an enter or a leave waiting: whether they stand once those are applied, and the last leave.
    private readonly Dictionary<ulong, Pending> _pending = [];
    private long _lastSequence;
    private int _createdThisFrame;
    private int _releasedThisFrame;
    private int _frame = -1;

    internal enum Kind
    {
        Enter,
        Update,
        Leave,
    }

    /// <summary>One entry; <paramref name="AfterLeave"/> is the sequence of its unit's leave it must follow, or 0.</summary>
    internal readonly record struct Entry(Kind Kind, PropSyncList? Prop, ulong EntityId, long Sequence, long AfterLeave);

    private record struct Pending(int Waiting, bool Stands, long LastLeave);

    /// <summary>How many entries wait for a later frame.</summary>
    internal int Count => _leaves.Count + _others.Count;

    /// <summary>How many of the waiting entries bring a unit.</summary>
    internal int EntersWaiting { get; private set; }

    /// <summary>How many of the waiting entries update a unit.</summary>
    internal int UpdatesWaiting { get; private set; }

    /// <summary>Whether the unit stands once the waiting entries are applied; <paramref name="standsNow"/> answers for a unit none of them concerns.</summary>
    internal bool StandsAfterWaiting(ulong entityId, bool standsNow) =>
        _pending.TryGetValue(entityId, out var pending) ? pending.Stands : standsNow;

    internal void AddEnter(PropSyncList prop)
    {
        var pending = _pending.GetValueOrDefault(prop.EntityID);
        var sequence = ++_lastSequence;
        _others.Enqueue(new Entry(Kind.Enter, prop, prop.EntityID, sequence, pending.LastLeave));
        _pending[prop.EntityID] = pending with { Waiting = pending.Waiting + 1, Stands = true };
        EntersWaiting++;
    }

    internal void AddUpdate(PropSyncList prop)
    {
        var afterLeave = _pending.TryGetValue(prop.EntityID, out var pending) ? pending.LastLeave : 0;
        _others.Enqueue(new Entry(Kind.Update, prop, prop.EntityID, ++_lastSequence, afterLeave));
        UpdatesWaiting++;
    }

    internal void AddLeave(ulong entityId)
    {
        var pending = _pending.GetValueOrDefault(entityId);
        var sequence = ++_lastSequence;
        _leaves.Enqueue(new Entry(Kind.Leave, null, entityId, sequence, 0));
        _pending[entityId] = new Pending(pending.Waiting + 1, Stands: false, LastLeave: sequence);
    }

    /// <summary>Takes the next entry this frame may still apply; false when none waits or the frame's creations or releases of its kind are spent.</summary>
    internal bool TryTake(out Entry entry)
    {
        if (_frame != GameTime.FrameCount)
        {
            (_frame, _createdThisFrame, _releasedThisFrame) = (GameTime.FrameCount, 0, 0);
        }

        var hasLeave = _leaves.TryPeek(out var leave);
        var hasOther = _others.TryPeek(out var other);
        if (hasLeave && (!hasOther || leave.Sequence < other.Sequence))
        {
            if (_releasedThisFrame < CreationsPerFrame)
            {
                entry = Take(_leaves);
                return true;
            }

            // Leaves are applied in order, so the one this entry follows is done when the next waiting is later.
            if (hasOther && other.AfterLeave < leave.Sequence && !SpentThisFrame(other.Kind))
            {
                entry = Take(_others);
                return true;
            }
        }
        else if (hasOther && !SpentThisFrame(other.Kind))
        {
            entry = Take(_others);
            return true;
        }

        entry = default;
        return false;
    }

    private Entry Take(Queue<Entry> queue)
    {
        var entry = queue.Dequeue();
        switch (entry.Kind)
        {
            case Kind.Enter:
                _createdThisFrame++;
                EntersWaiting--;
                Settle(entry.EntityId);
                break;
            case Kind.Leave:
                _releasedThisFrame++;
                Settle(entry.EntityId);
                break;
            default:
                UpdatesWaiting--;
                break;
        }

        return entry;
    }

    // One enter or leave of the unit is applied; with none left, whether it stands is the world's to say again.
    private void Settle(ulong entityId)
    {
        var pending = _pending[entityId];
        if (pending.Waiting == 1)
        {
            _pending.Remove(entityId);
        }
        else
        {
            _pending[entityId] = pending with { Waiting = pending.Waiting - 1 };
        }
    }

    private bool SpentThisFrame(Kind kind) => kind switch
    {
        Kind.Enter => _createdThisFrame >= CreationsPerFrame,
        Kind.Leave => _releasedThisFrame >= CreationsPerFrame,
        _ => false,
    };

    /// <summary>Forgets every waiting entry (the world was released or a map change holds the messages), logged by count.</summary>
    internal void Drop(string reason)
    {
        if (Count > 0)
        {
            Debuger.LogWarning("AOI dropped " + Count + " waiting entries: " + reason);
        }

        _leaves.Clear();
        _others.Clear();
        _pending.Clear();
        EntersWaiting = 0;
        UpdatesWaiting = 0;
    }
}

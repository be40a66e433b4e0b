using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The area-of-interest entries waiting to be applied, in arrival order (enters, updates, then leaves of each
/// message). Creating and releasing an entity is what costs, so a frame creates at most as many as the dispatch
/// pacing hands on for its longest paced backlog (100 waiting), and releases at most as many: a crowd in one message
/// arrives and leaves over a few frames instead of freezing one, and an entry never overtakes one that came before it.
/// </summary>
internal sealed class AoiArrivals
{
    /// <summary>The most entities one frame creates, and the most it releases.</summary>
    internal static readonly int CreationsPerFrame = DispatchPacing.CountFor(100);

    private readonly Queue<Entry> _waiting = new();
    private int _createdThisFrame;
    private int _releasedThisFrame;
    private int _frame = -1;

    internal enum Kind
    {
        Enter,
        Update,
        Leave,
    }

    internal readonly record struct Entry(Kind Kind, PropSyncList? Prop, ulong EntityId);

    /// <summary>How many entries wait for a later frame.</summary>
    internal int Count => _waiting.Count;

    /// <summary>How many of the waiting entries bring a unit.</summary>
    internal int EntersWaiting { get; private set; }

    internal void Add(Entry entry)
    {
        _waiting.Enqueue(entry);
        if (entry.Kind == Kind.Enter)
        {
            EntersWaiting++;
        }
    }

    /// <summary>Takes the next entry this frame may still apply; false when none waits or the frame's creations or releases of its kind are spent.</summary>
    internal bool TryTake(out Entry entry)
    {
        if (_frame != GameTime.FrameCount)
        {
            (_frame, _createdThisFrame, _releasedThisFrame) = (GameTime.FrameCount, 0, 0);
        }

        if (!_waiting.TryPeek(out entry) || SpentThisFrame(entry.Kind))
        {
            return false;
        }

        _waiting.Dequeue();
        switch (entry.Kind)
        {
            case Kind.Enter:
                _createdThisFrame++;
                EntersWaiting--;
                break;
            case Kind.Leave:
                _releasedThisFrame++;
                break;
        }

        return true;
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
        if (_waiting.Count > 0)
        {
            Debuger.LogWarning("AOI dropped " + _waiting.Count + " waiting entries: " + reason);
        }

        _waiting.Clear();
        EntersWaiting = 0;
    }
}

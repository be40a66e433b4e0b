using System.Reflection;
using System.Runtime.CompilerServices;
using SGF;

namespace Vexa.Client.World;

/// <summary>
/// One data type's place in the <see cref="DynamicDataFactory"/>: its key and snapshot kind, read once from the
/// type; its first-in first-out queue of the moment; the box of its last taken object. The factory's generic entries reach it through the type; a caller that reaches one type every frame
/// keeps it (<see cref="DynamicDataFactory.QueueFor{M}"/>). Main thread only.
/// </summary>
public sealed class DynamicDataQueue
{
    private readonly string _key;
    private readonly FrameSnapshotKind _kind;

    private Queue<Held>? _queue;
    private int _generation = -1;

    // The type's entry in the factory's TypePervCaches, from its first take on.
    private StrongBox<DynamicDataObject?>? _taken;

    internal DynamicDataQueue(Type type)
    {
        _key = type.FullName!;
        _kind = type.GetCustomAttribute<FrameSnapshotAttribute>()?.Kind ?? FrameSnapshotKind.None;
    }

    /// <summary>Objects waiting in the queue, complete or not.</summary>
    public int Count => QueueOf(create: false)?.Count ?? 0;

    /// <summary>Makes a new object of the type; set once the type is known to have a parameterless constructor.</summary>
    internal Func<DynamicDataObject>? Create { get; set; }

    /// <summary>An idle or new object, created (<see cref="DynamicDataObject.Create()"/>) and appended to the queue.</summary>
    public DynamicDataObject Instance()
    {
        if (_kind != FrameSnapshotKind.None)
        {
            DynamicDataFactory.SetBegin(_kind);
        }

        var queue = QueueOf(create: true)!;
        var pooled = DynamicDataFactory.PopRecycled(_key);
        var obj = pooled ?? Create!();
        obj.InstanceInFactory();
        queue.Enqueue(new Held(obj));
        if (DynamicDataFactory.EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(DynamicDataFactory.LOG_TAG, "InstanceEntity() {0}:{1}, UseRecycler:{2}", _key, obj.GetHashCode(), pooled is not null);
        }

        return obj;
    }

    /// <summary>
    /// The head of the queue when it is complete, else null (an incomplete head holds back those behind it). For a
    /// per-frame snapshot type the object taken by the previous call is released and pooled first.
    /// </summary>
    public DynamicDataObject? PopEarliest()
    {
        if (_kind != FrameSnapshotKind.None && DynamicDataFactory.IsBegun(_kind) && _taken?.Value is { } previous)
        {
            _taken.Value = null;
            DynamicDataFactory.ReleaseData(previous);
            DynamicDataFactory.PushRecycled(previous);
        }
        if (QueueOf(create: false) is not { } queue || !queue.TryPeek(out var head) || !head.Object.IsFullMessage)
        {
            return null;
        }

        queue.Dequeue();
        (_taken ??= DynamicDataFactory.TypePervCaches.BoxOf(_key)).Value = head.Object;
        return head.Object;
    }

    // The queue, found through the factory's map once per map and then remembered.
    private Queue<Held>? QueueOf(bool create)
    {
        if (_generation == DynamicDataFactory.QueueMapGeneration && _queue is { } remembered)
        {
            return remembered;
        }

        if (DynamicDataFactory.QueueOf(_key, create, out var generation) is not { } queue)
        {
            return null;
        }

        _queue = queue;
        _generation = generation;
        return queue;
    }

    // Objects are held in a struct so that storing one in the queue's array needs no check of its type against the base class.
    internal readonly record struct Held(DynamicDataObject Object);
}

using SGF;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>The listeners of one module type in one phase of the update hub, in registration order.</summary>
public sealed class MessageEvent
{
    private readonly List<SingleMehtodPoint> _entries = [];

    // The pass walks this copy of the entries; it is copied again only after entries were added or dropped.
    private SingleMehtodPoint[] _snapshot = [];
    private bool _snapshotStale = true;

    public MessageEvent(SingleMehtodPoint first) => _entries.Add(first);

    public static MessageEvent operator +(MessageEvent messageEvent, SingleMehtodPoint entry)
    {
        messageEvent.AddListener(entry);
        return messageEvent;
    }

    public static MessageEvent operator -(MessageEvent messageEvent, VexaBaseDelegate callback)
    {
        messageEvent.RemoveListener(callback);
        return messageEvent;
    }

    public void AddListener(SingleMehtodPoint entry)
    {
        _entries.Add(entry);
        _snapshotStale = true;
    }

    /// <summary>Switches off the first still-active entry with an equal callback.</summary>
    public void RemoveListener(VexaBaseDelegate callback)
    {
        var entry = _entries.Find(e => e.use && Equals(e.callback, callback));
        if (entry is not null)
        {
            entry.use = false;
        }
    }

    /// <summary>Drops switched-off entries and entries without a callback.</summary>
    public void ClearUnuse()
    {
        if (_entries.RemoveAll(e => !e.use || e.callback?.Method is null) > 0)
        {
            _snapshotStale = true;
        }
    }

    /// <summary>
    /// One pass over a snapshot of the entries: additions during the pass wait for the next one, and an entry
    /// switched off during the pass is not called after that. A failing callback is switched off and logged.
    /// </summary>
    public void Invoke()
    {
        if (_snapshotStale)
        {
            _snapshot = [.. _entries];
            _snapshotStale = false;
        }

        foreach (var entry in _snapshot)
        {
            if (!entry.use || entry.callback is not { } callback || callback.Target is null || !IsOwnerActive(callback.Target))
            {
                continue;
            }

            try
            {
                callback();
            }
            catch (Exception e)
            {
                entry.use = false;
                var inner = e.InnerException;
                Debuger.Internal_LogError(string.Format("Invoke failed: {0}, {1}  ,{2},{3}", e.Message, e.StackTrace, (object?)inner ?? "", inner?.StackTrace ?? ""));
            }
        }
    }

    /// <summary>A callback owned by a component runs only while the component's object is alive and active.</summary>
    private static bool IsOwnerActive(object owner) =>
        owner is not Component component || (component.IsAttached && !component.SceneObject.IsDestroyed && component.SceneObject.ActiveInHierarchy);
}

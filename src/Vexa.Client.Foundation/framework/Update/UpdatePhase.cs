using System.Collections.Concurrent;
using SGF;

namespace Vexa.Client.Framework;

/// <summary>
/// One phase of the update hub: the live groups, which run, and the pending groups, created since the last
/// pass and merged after it.
/// </summary>
internal sealed class UpdatePhase(string name, string mergeFailureText)
{
    private const string GroupFailureText = "{0} HandleUpdateEvent error: {1}, stack: {2}, InnerException: {3}, StackTrace: {4}, System: {5}";

    private readonly ConcurrentDictionary<E_ModuleType, MessageEvent> _live = new();
    private readonly ConcurrentDictionary<E_ModuleType, MessageEvent> _pending = new();

    // The live module types in running order; sorted again only when a merge adds groups.
    private E_ModuleType[] _order = [];

    public string Name { get; } = name;

    public void Add(VexaBaseDelegate callback, E_ModuleType moduleType)
    {
        var entry = new SingleMehtodPoint(moduleType, callback);
        if (_live.TryGetValue(moduleType, out var live))
        {
            live.AddListener(entry);
        }
        else if (_pending.TryGetValue(moduleType, out var pending))
        {
            pending.AddListener(entry);
        }
        else
        {
            _pending[moduleType] = new MessageEvent(entry);
        }
    }

    public void Remove(VexaBaseDelegate callback, E_ModuleType moduleType)
    {
        if (_live.TryGetValue(moduleType, out var group) || _pending.TryGetValue(moduleType, out group))
        {
            group.RemoveListener(callback);
        }
    }

    /// <summary>The pass over the live groups in ascending module type, then the merge of the pending ones.</summary>
    public void Run()
    {
        HandleUpdateEvents();
        MergePending();
    }

    private void HandleUpdateEvents()
    {
        if (_live.IsEmpty)
        {
            return;
        }

        foreach (var moduleType in _order)
        {
            try
            {
                var group = _live[moduleType];
                group.ClearUnuse();
                group.Invoke();
            }
            catch (Exception e)
            {
                var inner = e.InnerException;
                Debuger.LogError(string.Format(GroupFailureText, Name, e.Message, e.StackTrace, (object?)inner ?? "", inner?.StackTrace ?? "", moduleType));
            }
        }
    }

    private void MergePending()
    {
        if (_pending.IsEmpty)
        {
            return;
        }

        foreach (var (moduleType, group) in _pending)
        {
            try
            {
                _live.TryAdd(moduleType, group);
            }
            catch (Exception e)
            {
                var inner = e.InnerException;
                Debuger.LogError(string.Format(mergeFailureText, e.Message, e.StackTrace, (object?)inner ?? "", inner?.StackTrace ?? ""));
            }
        }

        _pending.Clear();
        _order = [.. _live.Keys.Order()];
    }
}

using Vexa.Client.Framework;

namespace VexaProject.Module;

/// <summary>
/// The interaction module (module 4), as far as the world asks it: whether the main player may interact with an
/// object now, and which interactive objects' triggers the player stands in.
/// </summary>
public sealed class InterActionModule : BusinessModule
{
    private readonly List<ulong> _inRange = [];
    private readonly HashSet<ulong> _busy = [];

    /// <summary>The objects whose trigger the main player stands in, in the order entered.</summary>
    public List<ulong>? InRangeObjects => _inRange;

    /// <summary>The player may interact unless an interaction with that object is already under way.</summary>
    public bool InterActionCondition(int configId, ulong playerId, int index, ulong objectEntityId) => !_busy.Contains(objectEntityId);

    [ModuleMessageHandler]
    public void OnEnterRange(ulong entityId)
    {
        if (!_inRange.Contains(entityId))
            _inRange.Add(entityId);
    }

    [ModuleMessageHandler]
    public void OnLeaveRange(ulong entityId)
    {
        _inRange.Remove(entityId);
        _busy.Remove(entityId);
    }

    [ModuleMessageHandler]
    public void QueryInter(ulong entityId)
    {
        OnEnterRange(entityId);
        _busy.Add(entityId);
    }
}

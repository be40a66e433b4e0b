using Vexa.Client.Framework;
using Vexa.Client.Services;
using VexaProject.Service.LocalData;

namespace VexaProject.Module;

/// <summary>
/// The interaction module (module 4), as far as the world asks it: whether the main player may interact with an
/// object, which interactive objects' triggers the player stands in, and which objects the player asked to use.
/// </summary>
public sealed class InterActionModule : BusinessModule
{
    private readonly List<ulong> _inRange = [];

    /// <summary>The objects whose trigger the main player stands in, in the order entered.</summary>
    public List<ulong>? InRangeObjects => _inRange;

    /// <summary>
    /// Whether the player may use the object: one of its open services' condition groups is met, or, without open
    /// services, its own condition (−1 never, 0 always); never without an interaction row.
    /// </summary>
    public bool InterActionCondition(int configId, ulong playerId, int index, ulong objectEntityId)
    {
        if (LocalDataManager.Instance.GetInteractDataCell(configId) is not { } row)
        {
            return false;
        }

        object?[] args = [index, objectEntityId];
        var conditions = GlobalFunctionManager.Instance;
        var services = ServerServiceManager.Instance.GetServices(ServerServiceType.InterAction, (uint)configId);
        if (services.Count > 0)
        {
            return services.Exists(service => conditions.ConditionGroupMete(playerId, service.ConditionGroupID, args));
        }

        return row.ConditionID switch
        {
            -1 => false,
            0 => true,
            _ => conditions.ConditionGroupMete(playerId, row.ConditionID, args),
        };
    }

    [ModuleMessageHandler]
    public void OnEnterRange(ulong entityId)
    {
        if (!_inRange.Contains(entityId))
        {
            _inRange.Add(entityId);
        }
    }

    [ModuleMessageHandler]
    public void OnLeaveRange(ulong entityId) => _inRange.Remove(entityId);

    /// <summary>The objects the player asked to use, in order; the interaction request itself belongs to the module's server side.</summary>
    public List<ulong> QueriedObjects { get; } = [];

    [ModuleMessageHandler]
    public void QueryInter(ulong entityId) => QueriedObjects.Add(entityId);
}

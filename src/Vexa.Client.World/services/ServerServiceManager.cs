using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>The registry of the services NPCs and interactive objects offer, by kind and configuration id, with their open state.</summary>
public sealed class ServerServiceManager : ServiceModule<ServerServiceManager>
{
    private readonly Dictionary<ServerServiceType, Dictionary<uint, List<ServerService>>> serverServices = [];

    public void Init() => CheckSingleton();

    /// <summary>Adds the service unless its object already has one with the same key.</summary>
    public void RegisterService(ServerServiceType type, ServerService service)
    {
        if (!serverServices.TryGetValue(type, out var objects))
        {
            serverServices[type] = objects = [];
        }

        if (!objects.TryGetValue(service.ObjID, out var services))
        {
            objects[service.ObjID] = services = [];
        }

        if (!services.Exists(registered => string.Equals(registered.MainKey, service.MainKey, StringComparison.Ordinal)))
        {
            services.Add(service);
        }
    }

    /// <summary>The open services of that object, in registration order; empty when none.</summary>
    public List<ServerService> GetServices(ServerServiceType type, uint objId) => Registered(type, objId).Where(s => s.CheckIsOpenState()).ToList();

    public List<ServerService> GetRegisterServices(ServerServiceType type, uint objId) => [.. Registered(type, objId)];

    /// <summary>Refreshes every NPC service, then every interactive-object service.</summary>
    public void UpdateAllNpcServiceState()
    {
        UpdateAll(ServerServiceType.NPC);
        UpdateAll(ServerServiceType.InterAction);
    }

    public void UpdateNpcServiceState(ServerServiceType type, IEnumerable<uint> objIds)
    {
        if (!serverServices.TryGetValue(type, out var objects))
        {
            return;
        }

        foreach (var id in objIds)
        {
            if (objects.TryGetValue(id, out var services))
            {
                services.ForEach(service => service.UpdateState());
            }
        }
    }

    /// <summary>Forgets every registered service without returning it to the pool; the kinds stay known.</summary>
    public void ClearAllService()
    {
        // The offers are not released: scripts may still hold the ones they were handed.
        foreach (var objects in serverServices.Values)
        {
            foreach (var services in objects.Values)
            {
                services.Clear();
            }

            objects.Clear();
        }
    }

    /// <summary>Returns every service to the entity pool and forgets everything.</summary>
    public void Reset()
    {
        foreach (var objects in serverServices.Values)
        {
            foreach (var services in objects.Values)
            {
                services.ForEach(EntityFactory.ReleaseEntity);
            }
        }

        serverServices.Clear();
    }

    private IReadOnlyList<ServerService> Registered(ServerServiceType type, uint objId) =>
        serverServices.TryGetValue(type, out var objects) && objects.TryGetValue(objId, out var services) ? services : [];

    private void UpdateAll(ServerServiceType type)
    {
        if (!serverServices.TryGetValue(type, out var objects))
        {
            return;
        }

        foreach (var services in objects.Values)
        {
            services.ForEach(service => service.UpdateState());
        }
    }
}

/*
 * Creates, stores and releases the entities that exist only on the client, in two separate stores
 * held by the world manager. Interactive entities have a string key and live in both a dictionary
 * and a list, which must change together; summons have a numeric id and live in one dictionary.
 * Instances come from EntityFactory, are filled by their Create method, and go back to the factory
 * on removal. A further map ties formatted string keys to numeric ids, so that a summon can be
 * removed by such a key.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Maps;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The world's client-only entities: keyed interactive ones (treasure boxes, gateways, wanted points) that the world
/// step advances, numbered client summons that it does not, and the formatted keys of those summons.
/// </summary>
internal sealed class LocalEntities(GameManager world) : ILocalEntities
{
    private const int KeyLength = 16;
    private const float SearchLimit = 10000f;

    /// <summary>
    /// Only ever counts up; ids in the numbered store come from here when CreateLocalEntity makes
    /// the entity.
    /// </summary>
    private ulong nextID = 300000;

    /// <summary>The scripts drop a treasure box (kind 1) or a gateway (kind 2) into the world.</summary>
    public void OnCreateLocalEntity(object?[] args)
    {
        // The array needs seven entries in this order: kind, configuration id, trigger key,
        // position, rewards, all-open flag, scale. Key, position, rewards and flag fall back to a
        // default on a wrong type, while an unconvertible kind, id or scale throws.
        var kind = (E_LocalEntityType)Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        var configId = Convert.ToInt32(args[1], CultureInfo.InvariantCulture);
        var triggerKey = args[2] as string ?? string.Empty;
        var position = args[3] is Vector3 v ? v : Vector3.Zero;
        var rewards = args[4] as LocalDropList;
        var allOpen = args[5] is true;
        var scale = Convert.ToSingle(args[6], CultureInfo.InvariantCulture);
        var key = Fire.Utils.GenerateCheckCode(KeyLength);
        InteractiveShowEntity? entity = kind switch
        {
            E_LocalEntityType.Gateway => EntityFactory.InstanceEntity<GatewayEntity>(),
            E_LocalEntityType.TreasureBox => EntityFactory.InstanceEntity<TreasureBoxEntity>(),
            _ => null,
        };
        // Kinds other than the two above make nothing and are dropped without a log entry.
        if (entity is null)
        {
            return;
        }

        // The entity receives the same key it is stored under; GetLocalEntityIndex relies on this,
        // since it compares EntityKey rather than dictionary keys.
        entity.Create(key, kind, configId, triggerKey, position, rewards, allOpen, scale);
        AddLocalEntity(key, entity);
    }

    /// <summary>A wanted-point entity, once the map's scene and its data are ready.</summary>
    public void OnCreateLocalEntity(E_LocalEntityType localEntityType, int pointType, ulong srvID, ulong spaceID, WTaskPointTarInfo record)
    {
        if (!GameMap.SceneReady || !GameMap.DataReady)
        {
            return;
        }

        var key = Fire.Utils.GenerateCheckCode(KeyLength);
        if (localEntityType != E_LocalEntityType.WantedEnity)
        {
            return;
        }

        var entity = EntityFactory.InstanceEntity<WantedEntity>();
        // Create can refuse the record; the instance then returns to the factory without having
        // entered either collection.
        if (!entity.Create(key, E_LocalEntityType.WantedEnity, pointType, srvID, spaceID, record))
        {
            EntityFactory.ReleaseEntity(entity);
            return;
        }

        AddLocalEntity(key, entity);
    }

    public void AddLocalEntity(string entityKey, EntityLocalDynamic entity)
    {
        // The dictionary and list must hold the same entities, so a key already present leaves
        // both as they are and the earlier entity stays.
        if (world.m_LocalEntityDic.ContainsKey(entityKey))
        {
            Debuger.LogWarning("本地实体 key已有 key=" + entityKey + " err!!!");
            return;
        }
        world.m_LocalEntityDic[entityKey] = entity;
        world.m_LocalEntitys.Add(entity);
    }

    /// <summary>
    /// A linear search giving -1 when absent; the index is valid only until the list next changes.
    /// </summary>
    public int GetLocalEntityIndex(string entityKey) =>
        world.m_LocalEntitys.FindIndex(entity => string.Equals(entity.EntityKey, entityKey, StringComparison.Ordinal));

    public void RemoveLocalEntity(string entityKey)
    {
        // The index is looked up before the release because the search reads EntityKey from the
        // stored entities. The entity is out of both collections by the time the factory gets it
        // back.
        var index = GetLocalEntityIndex(entityKey);
        if (index >= 0)
        {
            world.m_LocalEntitys.RemoveAt(index);
        }

        if (world.m_LocalEntityDic.Remove(entityKey, out var entity))
        {
            EntityFactory.ReleaseEntity(entity);
        }
    }

    /// <summary>
    /// Returns the value before the increment: the first call gives 300000, the next 300001.
    /// </summary>
    public ulong GetNextLocalID() => nextID++;

    /// <summary>Takes a new id for every kind; only a summon is made.</summary>
    public ulong CreateLocalEntity(E_LocalEntityType localEntityType, object?[]? args)
    {
        var id = GetNextLocalID();
        // The id is used up even though no entity stands behind it, so a returned id does not
        // prove that something was created.
        if (localEntityType != E_LocalEntityType.Summon || args is null)
        {
            return id;
        }

        var summon = EntityFactory.InstanceEntity<LocalSummonEntity>();
        // Expects five entries; the first and last must be convertible to numbers. A wrong type
        // for the position gives zero, for the transform null, and for the flag false.
        summon.Create(id, Convert.ToInt32(args[0], CultureInfo.InvariantCulture), args[1] is Vector3 position ? position : Vector3.Zero,
            args[2] as Transform, args[3] is true, Convert.ToUInt64(args[4], CultureInfo.InvariantCulture));
        AddLocalEntity(id, summon);
        return id;
    }

    /// <summary>
    /// An id already present keeps its earlier entity, and the new one is not stored.
    /// </summary>
    public void AddLocalEntity(ulong entityID, EntityLocalStatic entity) => world.m_LocalStaticEntityDic.TryAdd(entityID, entity);

    public void RemoveLocalEntity(ulong entityID)
    {
        if (world.m_LocalStaticEntityDic.Remove(entityID, out var entity))
        {
            EntityFactory.ReleaseEntity(entity);
        }
    }

    /// <summary>
    /// Empties the numbered store only; the keyed interactive entities stay in the world.
    /// </summary>
    public void RemoveAllLocalEntity()
    {
        foreach (var entity in world.m_LocalStaticEntityDic.Values)
        {
            EntityFactory.ReleaseEntity(entity);
        }

        world.m_LocalStaticEntityDic.Clear();
    }

    /// <summary>
    /// Runtime id 12 with other key 3 gives "12_3".
    /// </summary>
    public string FormateLocalEntityKey(ulong runtimeID, int otherKey) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", runtimeID, otherKey);

    public void RemoveFormateKey2Entity(string key)
    {
        // An unknown key yields 0, which serves as "no entity" and cannot clash with generated
        // ids, since those start at 300000. The key's mapping is dropped afterwards in either
        // case.
        var id = world.m_key2EntityIDDic.GetValueOrDefault(key);
        if (id != 0)
        {
            RemoveLocalEntity(id);
        }

        world.m_key2EntityIDDic.Remove(key);
    }

    /// <summary>Whether the point lies farther from the main player than the map's interest distance; false without a main player.</summary>
    public bool IsExceedMapGridSize(Vector3 position) =>
        world.M_MainPlayerCtrlBase?.M_Curr is { } player && Vector3.Distance(player.Position(), position) > GameMap.SceneJsonGridSize;

    /// <summary>The nearest shown local entity whose trigger the main player stands in; the first of equals wins.</summary>
    public EntityLocalDynamic? GetCloestLocalEntity()
    {
        var player = world.GetEntityPosById(world.mainPlayerId);
        var best = SearchLimit;
        EntityLocalDynamic? nearest = null;
        foreach (var entity in world.m_LocalEntitys)
        {
            // The trigger flag decides who takes part, so there is no range comparison here;
            // distance only ranks the entities that remain.
            if (!entity.IsEntryTrigger || entity.IsHide)
            {
                continue;
            }

            var distance = Vector3.Distance(player, entity.Position());
            if (distance < best)
            {
                best = distance;
                nearest = entity;
            }
        }
        return nearest;
    }
}

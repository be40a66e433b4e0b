using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// The NPCs and interactive objects that the map's scene data places: made by the client through the same path as
/// server entities, marked as not from the area of interest; and the visibility of all NPCs and objects.
/// </summary>
internal sealed class SceneEntities(GameManager world) : ISceneEntities
{
    public const ulong NpcIdBase = 1000000;
    public const ulong ObjectIdBase = 2000000;

    private const float Rad2Deg = 57.29578f;

    public void InitCreateSceneNPCEntity()
    {
        if (GameMap.sceneJsonData?.Npcs is not { Count: > 0 } npcs)
        {
            return;
        }

        foreach (var npc in npcs.Values)
        {
            if (npc.WaveID == 0)
            {
                world.CreateEntity(PropList(NpcIdBase + (ulong)npc.Index, nameof(E_EntityType.Npc), npc.NpcID, npc.Position, npc.Rotation, npc.Index), false);
            }
        }
    }

    public void InitCreateSceneObjectEntity()
    {
        if (GameMap.sceneJsonData?.Mines is not { Count: > 0 } mines)
        {
            return;
        }

        foreach (var mine in mines.Values)
        {
            if (mine.WaveID == 0)
            {
                world.CreateEntity(PropList(GetInterEntityID(mine.Index), nameof(E_EntityType.Interact), mine.MineID, mine.Position, mine.Rotation, mine.Index), false);
            }
        }
    }

    public ulong GetInterEntityID(int index) => (ulong)index + ObjectIdBase;

    /// <summary>The model rotation (Euler degrees) the scene data gives the monster at that index, or null.</summary>
    public System.Numerics.Vector3? GetMonsterClientRot(int index) =>
        GameMap.sceneJsonData?.Monsters?.GetValueOrDefault(index)?.ClientRot?.Convert();

    /// <summary>The model rotation (Euler degrees) the scene data gives the NPC at that index, or null.</summary>
    public System.Numerics.Vector3? GetNpcClientRot(int index) =>
        GameMap.sceneJsonData?.Npcs?.GetValueOrDefault(index)?.ClientRot?.Convert();

    /// <summary>The client yaw of a server angle: atan2(x, z) of its direction in whole degrees, the sign of the remainder kept.</summary>
    public static int ClientYaw(int rotation)
    {
        var direction = Fire.Utils.ServerRota2Vector(rotation);
        return (int)(MathF.Atan2(direction.X, direction.Z) * Rad2Deg % 360f);
    }

    /// <summary>Every NPC and interactive object with a row takes its configured visibility; the windows are told.</summary>
    public void SetAllNpcIsVisiable()
    {
        var rows = LocalDataManager.Instance;
        var facade = BusinessManager.Instance;
        foreach (var controller in world.m_mapEntityCtrlCopy.Values)
        {
            if (controller is GameNPCCtrlGroup && controller.EntityType == E_EntityType.Npc)
            {
                facade.SetNpcIsVisiable(controller);
            }
            else if (controller is ObjectCtrlGroup obj && rows.GetInteractDataCell(obj.ConfigID) is not null)
            {
                facade.SetObjectIsVisiable(obj);
            }
        }
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, null);
        GlobalEvent.RefreshAllNPCVisiableRet.Invoke(null);
    }

    /// <summary>Starts (true) or stops hiding every entity of the listed kinds but the main player.</summary>
    public void SetEntityHide(bool hide, IReadOnlyCollection<E_EntityType> entityTypes)
    {
        var mainPlayerId = world.mainPlayerId;
        foreach (var controller in world.m_listEntityCtrl)
        {
            if (controller.M_Curr is not { } entity || entity.EntityId == mainPlayerId || !entityTypes.Contains(controller.EntityType))
            {
                continue;
            }

            if (hide)
            {
                entity.ActionOnStartHidden?.Invoke(false);
            }
            else
            {
                entity.ActionOnStopHidden?.Invoke(false);
            }
        }
    }

    /// <summary>"Index" (the configuration id's low 32 bits), "Position", "Rot" (the client yaw) and "SpaceIndex".</summary>
    private static PropSyncList PropList(ulong entityId, string entityType, long configId, CustomVector3? position, int rotation, int index)
    {
        var rows = LocalDataManager.Instance;
        var values = new PropBaseSyncList();
        var point = position?.Convert() ?? System.Numerics.Vector3.Zero;
        values.Prop.Add(new SyncBaseInfo { Index = rows.GetAttrPropIdxByName("Index"), Uint32Value = unchecked((uint)configId) });
        values.Prop.Add(new SyncBaseInfo { Index = rows.GetAttrPropIdxByName("Position"), MsgValue = point.ToProto().ToByteString() });
        values.Prop.Add(new SyncBaseInfo { Index = rows.GetAttrPropIdxByName("Rot"), Int32Value = ClientYaw(rotation) });
        values.Prop.Add(new SyncBaseInfo { Index = rows.GetAttrPropIdxByName("SpaceIndex"), Int32Value = index });
        return new PropSyncList { EntityID = entityId, EntityType = entityType, Prop = values };
    }
}

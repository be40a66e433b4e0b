using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// The client-side NPCs of the current map by map index: made anew from the scene data at every map load, bound
/// to their server units as these appear, stepped once per logic frame and moved on request. Main thread only.
/// </summary>
public sealed class ClientNpcManager : ServiceModule<ClientNpcManager>
{
    public Dictionary<int, ClientNpc> ClientNpcs { get; private set; } = [];

    public void Init()
    {
        CheckSingleton();
        ClientNpcs = [];
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(OnSceneMapLoadComplete);
        GlobalEvent.OnSceneMapConfigLoad.AddListener(OnSceneMapLoadComplete);
    }

    public override void Release()
    {
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(OnSceneMapLoadComplete);
        base.Release();
    }

    /// <summary>Releases the previous map's records and makes one for every NPC entry of the scene data, in its order.</summary>
    public void OnSceneMapLoadComplete(int mapId)
    {
        ClearClientNpc();
        foreach (var entry in GameMap.sceneJsonData?.Npcs?.Values ?? Enumerable.Empty<NPCJsonData>())
        {
            ClientNpcs[entry.Index] = ClientNpc.Create(entry.Index, entry.NpcID, entry.TriggerGroups);
        }
    }

    public void ClearClientNpc()
    {
        foreach (var npc in ClientNpcs.Values)
        {
            npc.OnRelease();
        }

        ClientNpcs.Clear();
    }

    public void EnterFrame(int frameIndex)
    {
        foreach (var npc in ClientNpcs.Values)
        {
            npc.EnterFrame(frameIndex);
        }
    }

    /// <summary>The unit's model is ready: the record of its space index binds to it.</summary>
    public void OnEnterAOI(EntityCtrlBase? controller)
    {
        if (controller?.M_Curr is { } unit && ClientNpcs.TryGetValue(unit.SpaceIndex, out var npc))
        {
            npc.OnEnterAOI(controller);
        }
    }

    public void OnLeaveAOI(int index) => Find(index)?.OnLeaveAOI();

    public void TranslateState(int index, StateEnum state) => Find(index)?.TranslateState(state);

    public void ResumeLast(int index) => Find(index)?.ResumeLast();

    /// <summary>The last known position of the NPC; zero without a record.</summary>
    public Vector3 GetPosition(int index) => Find(index)?.Position ?? Vector3.Zero;

    /// <summary>Moves an NPC of the current map: type 1 along a path, type 0 to a spawner; other types and maps nothing.</summary>
    public void NpcMove(int mapId, int index, int moveType, int argumentId, int effectId)
    {
        if (GameManager.Instance.GetCurMapId() != mapId || Find(index) is not { } npc)
        {
            return;
        }

        switch (moveType)
        {
            case 1:
                npc.MoveByPath(mapId, argumentId, effectId);
                break;
            case 0:
                npc.MoveByPosition(mapId, argumentId, effectId);
                break;
        }
    }

    private ClientNpc? Find(int index) => ClientNpcs.GetValueOrDefault(index);
}

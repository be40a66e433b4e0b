using System.Numerics;
using EditorModeTest;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>Finds entities by configuration, kind, faction and distance, and hands entity-bound notices to their controllers. Built by the game; the world manager hands its work to it.</summary>
internal interface IEntityLookups
{
    ulong GetNPCEntityIDByConfig(long configID);

    ulong GetObjectEntityIDByConfig(long configID);

    EntityCtrlBase? GetNPCCtrlGroupByConfig(long configID);

    long GetEntityCfgID(ulong entityID);

    int GetEntityType(ulong entityID);

    EntityCtrlBase? GetMainPlayerParterByIndex(long index);

    int GetMainPlayerFaction();

    void GetOterFactionEntitys(EntityCtrlBase player, List<EntityCtrlBase> entityLists);

    bool IsPlayerInTeam(ulong entityID);

    ulong GetCloestInteractive();

    List<ulong> GetAllInteractiveList();

    NPCEntityBase? GetCloestBoss();

    void PlayEntityEffect(ulong entityID, string effectKey, string effectName, string effectPath, HangPoint hangPoint);

    void PlayMvpAnimByEntityID(ulong entityID);

    void AddFxNttToLifeNtt(ulong playerId, MessageHandleData data);

    void OnUpdateCusBlackBoard(ulong entityId, CusBlackBoardData blackBoard);

    void OnLocalServerEvent(LocalServerEventRsp localServerEvent, object? data);
}

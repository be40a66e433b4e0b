/*
 * Holds an entity's state as attribute entries keyed by index and passes ticks, targets and events
 * on to its runtimes. PropList is the full current state, while changePropList is a buffer for the
 * latest change. The position and bullet path setters clear the buffer, fill it, merge it into
 * PropList and then hand it to ActionOnChangeProto. AddChangeProp and PostChangePropList collect
 * and send entries through the same buffer without touching PropList.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace EditorModeTest;

/// <summary>One entity of the local test server: its attribute list, its last position and its runtimes.</summary>
public sealed class LocalServerEntity
{
    private const int Vector3Cmd = (int)MsgIDEnum.Vector3ID;

    public ulong EntityID;
    public string EntityType;
    public E_EntityType E_EntityType;
    public PropBaseSyncList PropList;
    public ProtoMsg.Vector3? Pos;
    /// <summary>
    /// The same instance is handed out on each change and cleared by the next setter, so a receiver
    /// that needs the entries later must copy them.
    /// </summary>
    public readonly PropBaseSyncList changePropList = new();
    public readonly LocalRuntimeManager localRuntimeManager;
    public Action<ulong, string, PropBaseSyncList>? ActionOnChangeProto;
    public SyncBaseInfo? tempSyncBaseInfo;

    public LocalServerEntity(LocalServer server, E_EntityType entityType, ulong entityID, PropBaseSyncList propList)
    {
        localRuntimeManager = new LocalRuntimeManager(server);
        E_EntityType = entityType;
        EntityType = entityType.ToString();
        EntityID = entityID;
        // The list is kept by reference, so later merges write into the caller's object. Pos is
        // not read from it and stays null until a Position entry is merged.
        PropList = propList;
    }

    public SyncBaseInfo? GetSyncBaseInfo(uint index) => GetSyncBaseInfoFromPropList(index, PropList);

    public static SyncBaseInfo? GetSyncBaseInfoFromPropList(uint index, PropBaseSyncList list)
    {
        foreach (var entry in list.Prop)
        {
            if (entry.Index == index)
            {
                return entry;
            }
        }
        return null;
    }

    public void UpdatePropList(PropSyncList list)
    {
        if (list.Prop is { } props)
        {
            UpdateBasePropList(props);
        }
    }

    public void UpdateBasePropList(PropBaseSyncList list)
    {
        foreach (var entry in list.Prop)
        {
            UpdateSyncBaseInfo(entry);
        }
    }

    /// <summary>Merges one entry by index; a merged position is also kept as <see cref="Pos"/>.</summary>
    public void UpdateSyncBaseInfo(SyncBaseInfo entry)
    {
        tempSyncBaseInfo = GetSyncBaseInfo(entry.Index);
        if (tempSyncBaseInfo is null)
        {
            // A clone is stored because the entry may belong to the reused buffer or to an
            // incoming message; later merges must not write into that.
            PropList.Prop.Add(entry.Clone());
        }
        else
        {
            tempSyncBaseInfo.MergeFrom(entry);
        }

        if (entry.Index == LocalServerProps.IndexOf("Position"))
        {
            // An entry that does not carry an encoded message, or does not decode to a vector,
            // resets Pos to null instead of leaving the old position.
            Pos = entry.PropValueCase == SyncBaseInfo.PropValueOneofCase.MsgValue
                ? ProtoUtils.Deserialize(Vector3Cmd, entry.MsgValue.ToByteArray()) as ProtoMsg.Vector3
                : null;
        }
    }

    public void SetBulletTargetPos(ulong runtimeID, Vector3 target, int serverRot, IReadOnlyList<Vector3>? path)
    {
        path ??= [];
        var points = new ArrayVector3();
        foreach (var point in path)
        {
            points.ArrayVector3_.Add(ProtoUtils.ConvertVec3ToProtoVec3(point));
        }

        changePropList.Prop.Clear();
        changePropList.Prop.Add(LocalServerProps.Int32("Rot", serverRot));
        changePropList.Prop.Add(LocalServerProps.Encoded("PathPoses", points));
        // Index 0 points at the first path point; -1 marks that there is no path to follow.
        changePropList.Prop.Add(LocalServerProps.Int32("CurrPathIndex", path.Count == 0 ? -1 : 0));
        UpdateBasePropList(changePropList);
        // The runtime gets its target before the change is announced, so listeners find it up to
        // date. An unknown runtime id skips this step, but the attributes are still sent.
        if (localRuntimeManager.GetRuntime(runtimeID) is { } runtime)
        {
            runtime.SetTargetPos(target);
        }
        ActionOnChangeProto?.Invoke(EntityID, EntityType, changePropList);
        if (path.Count == 0)
        {
            // With no points to walk, the end of the move is reported right away. The request
            // returns through the server's dispatch to this entity's runtimes, so it comes last,
            // after state and target are set.
            GlobalEvent.OnClientReqLocalServerEvent.Invoke(ClientEventReq.TriggerEvent, [EntityID, TriggerEvent.PathMoveEnd, target]);
        }
    }

    public bool UpdatePosAndRot(ProtoMsg.Vector3 position, int rot)
    {
        // Without the clear, entries of an earlier change, such as PathPoses, would be sent again
        // with this one.
        changePropList.Prop.Clear();
        changePropList.Prop.Add(LocalServerProps.Int32("Rot", rot));
        changePropList.Prop.Add(LocalServerProps.Encoded("Position", position));
        UpdateBasePropList(changePropList);
        ActionOnChangeProto?.Invoke(EntityID, EntityType, changePropList);
        return true;
    }

    /// <summary>
    /// True is returned even when no runtime has the id, so it does not tell whether anything was
    /// interrupted.
    /// </summary>
    public bool BreakCurRuntimeInBullet(ulong runtimeID, SkillEditor.EffectTypeBreakCurRuntimeInBullet effect)
    {
        localRuntimeManager.GetRuntime(runtimeID)?.BreakCurRuntimeInBullet(effect);
        return true;
    }

    public bool OnTriggerEvent(TriggerEvent triggerEvent, object? data)
    {
        localRuntimeManager.TriggerEvent(triggerEvent, data);
        return true;
    }

    public LocalBulletRuntime CreateBulletRuntime(int bulletID, BaseBlackBoard blackBoard) => localRuntimeManager.CreateBulletRuntime(bulletID, blackBoard);

    public void OnTick() => localRuntimeManager.OnTick();

    /// <summary>
    /// Keeps one entry per index in the buffer by merging repeats. A new entry is stored without a
    /// clone, so a later merge writes into the caller's object.
    /// </summary>
    public void AddChangeProp(SyncBaseInfo entry)
    {
        if (GetSyncBaseInfoFromPropList(entry.Index, changePropList) is { } existing)
        {
            existing.MergeFrom(entry);
            return;
        }
        changePropList.Prop.Add(entry);
    }

    /// <summary>
    /// Sends the buffer as it stands and leaves it filled; a second call sends the same entries
    /// again unless a setter has cleared them.
    /// </summary>
    public void PostChangePropList() => ActionOnChangeProto?.Invoke(EntityID, EntityType, changePropList);
}

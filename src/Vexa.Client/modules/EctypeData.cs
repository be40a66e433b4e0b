using SGF;
using Vexa.Client.World;

namespace Vexa.Client.Modules;

/// <summary>
/// The goal data of the running instance that the goal panel shows: the goal, its monster counters, the server's
/// blackboard values per entity, the target lines, the title and the entity the guide arrow points at.
/// </summary>
public class EctypeData
{
    public int GoalId;

    /// <summary>The goal has just changed.</summary>
    public bool IsNew;

    /// <summary>Monster counters by monster id.</summary>
    public Dictionary<long, MonData> list { get; } = [];

    /// <summary>The server's blackboard values by entity id.</summary>
    public Dictionary<ulong, Dictionary<string, int>> blackboardList { get; } = [];

    /// <summary>The target lines, in display order.</summary>
    public List<TargetContent> Contents { get; } = [];

    public string TileName = string.Empty;

    /// <summary>The entity the goal points at; 0 for none.</summary>
    public ulong FollowID;

    public bool HasFollow() => FollowID != 0;

    /// <summary>Where the followed entity stands now; the origin when it is gone.</summary>
    public System.Numerics.Vector3 GetFollowPostion()
    {
        if (GameManager.Instance.GetEntityCtr(FollowID) is { } followed)
        {
            return followed.GetPosition();
        }

        Debuger.LogError("找不到实体 FollowID" + FollowID);
        return System.Numerics.Vector3.Zero;
    }

    public MonData? GetData(long monsterId) => list.GetValueOrDefault(monsterId);

    public Dictionary<string, int>? GetBlackBoardData(ulong entityId) => blackboardList.GetValueOrDefault(entityId);

    /// <summary>The spawner of the first unfinished line; 0 when every line is finished.</summary>
    public int GetSpawnerID() => Contents.Find(line => !line.Finished)?.spid ?? 0;
}

using ProtoMsg;

namespace Vexa.Client.World;

/// <summary>
/// The wanted points that the server publishes: by server id, space id, stage type (1, 2, 3)
/// and point id, the state last received for each point; and the next refresh time of each
/// stage type. Filled by the full state, patched by point and stage notices. The caller
/// refreshes the world's wanted-point entities and tells the script modules.
/// </summary>
public sealed class WantedTaskStore
{
    /// <summary>Stage types that have a point table of their own.</summary>
    public static readonly int[] StageTypes = [1, 2, 3];

    /// <summary>Server id → space id → stage type → point id → point state.</summary>
    public Dictionary<ulong, Dictionary<ulong, Dictionary<int, Dictionary<int, WTaskPointTarInfo>>>> AllWantedInfo { get; } = [];

    /// <summary>Stage type → next refresh time, as the server sent it.</summary>
    public Dictionary<int, long> TarInfoStartShowTime { get; } = [];

    /// <summary>Replaces the whole store by the full state; false (nothing changed) when the reply has none.</summary>
    public bool ApplyFullState(WTaskGetAllInfoRet reply)
    {
        if (reply.AllInfo is not { } info)
        {
            return false;
        }

        AllWantedInfo.Clear();
        foreach (var (serverId, server) in info.AllTarInfo)
        {
            Server(serverId);
            foreach (var (spaceId, space) in server.SrvTarInfo)
            {
                var tables = Space(serverId, spaceId);
                foreach (var stageType in StageTypes)
                {
                    tables[stageType] = new Dictionary<int, WTaskPointTarInfo>(PointsOf(space, stageType));
                }
            }
        }

        SetRefreshTimes(info);
        return true;
    }

    /// <summary>Stores one point's new state under the notice's point id; null (nothing changed) without a state.</summary>
    public WantedPoint? ApplyPointNotice(WTaskPointNtf notice)
    {
        if (notice.PInfo is not { } state)
        {
            return null;
        }

        var tables = Space(notice.SrvID, notice.SpaceID);
        if (!tables.TryGetValue(notice.WTaskType, out var points))
        {
            tables[notice.WTaskType] = points = [];
        }

        points[notice.PointID] = state;
        return new WantedPoint(notice.SrvID, notice.SpaceID, notice.WTaskType, state);
    }

    /// <summary>
    /// Replaces, for every space the notice lists, the point table of its stage type; other stage
    /// types and unlisted spaces stay. Answers the points to refresh (none for a stage type other
    /// than 1 to 3, whose notice still replaces the refresh times), or null without stage info.
    /// </summary>
    public IReadOnlyList<WantedPoint>? ApplyStageNotice(WTaskStageNtf notice)
    {
        if (notice.STageInfo is not { } info)
        {
            return null;
        }

        var refreshed = new List<WantedPoint>();
        var known = StageTypes.Contains(notice.WTaskType);
        foreach (var (serverId, server) in info.AllTarInfo)
        {
            Server(serverId);
            foreach (var (spaceId, space) in server.SrvTarInfo)
            {
                var tables = Space(serverId, spaceId);
                if (!known)
                {
                    continue;
                }

                var points = new Dictionary<int, WTaskPointTarInfo>(PointsOf(space, notice.WTaskType));
                tables[notice.WTaskType] = points;
                refreshed.AddRange(points.Values.Select(state => new WantedPoint(serverId, spaceId, notice.WTaskType, state)));
            }
        }

        SetRefreshTimes(info);
        return refreshed;
    }

    /// <summary>Empties the store when the game is released.</summary>
    public void Clear()
    {
        AllWantedInfo.Clear();
        TarInfoStartShowTime.Clear();
    }

    /// <summary>The map that a space is a running copy of.</summary>
    public static int MapIdOfSpace(ulong spaceId) => (int)(spaceId / 1000);

    // A server the server reports is known from then on, even with no spaces listed: its other spaces then hold nothing.
    private Dictionary<ulong, Dictionary<int, Dictionary<int, WTaskPointTarInfo>>> Server(ulong serverId)
    {
        if (!AllWantedInfo.TryGetValue(serverId, out var spaces))
        {
            AllWantedInfo[serverId] = spaces = [];
        }

        return spaces;
    }

    private Dictionary<int, Dictionary<int, WTaskPointTarInfo>> Space(ulong serverId, ulong spaceId)
    {
        var spaces = Server(serverId);
        if (!spaces.TryGetValue(spaceId, out var tables))
        {
            spaces[spaceId] = tables = [];
        }

        return tables;
    }

    private static IDictionary<int, WTaskPointTarInfo> PointsOf(WTaskSpMonTarInfo space, int stageType) => stageType switch
    {
        1 => space.OneInfo,
        2 => space.TwoInfo,
        _ => space.ThreeInfo,
    };

    private void SetRefreshTimes(WTaskTarInfo info)
    {
        TarInfoStartShowTime.Clear();
        TarInfoStartShowTime[1] = info.OneNextRefTime;
        TarInfoStartShowTime[2] = info.TwoNextRefTime;
        TarInfoStartShowTime[3] = info.ThreeNextRefTime;
    }
}

using System.Globalization;
using ProtoMsg;
using SGF;

namespace Vexa.Client.World;

/// <summary>
/// The wanted points that the server publishes: by server id, space id, stage type (1, 2, 3)
/// and point id, the state last received for each point; and the next refresh time of each
/// stage type. Filled by the full state, patched by point and stage notices. The caller
/// refreshes the world's wanted-point entities and tells the script modules. The ids all come from the server, so the
/// store holds at most <see cref="MostPlaces"/> servers and spaces and <see cref="MostPoints"/> points: what would go
/// past either is left out, and the first such report is logged.
/// </summary>
public sealed class WantedTaskStore
{
    /// <summary>Servers and spaces held in all, far above the map lines a player meets.</summary>
    public const int MostPlaces = 1024;

    /// <summary>Points held in all, far above the points of every map.</summary>
    public const int MostPoints = 16_384;

    private bool _fullReported;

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
            if (!Admits(serverId, null, 0))
            {
                continue;
            }

            Server(serverId);
            foreach (var (spaceId, space) in server.SrvTarInfo)
            {
                if (!Admits(serverId, spaceId, StageTypes.Sum(stageType => PointsOf(space, stageType).Count)))
                {
                    continue;
                }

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

        if (!Holds(notice.SrvID, notice.SpaceID, notice.WTaskType, notice.PointID) && !Admits(notice.SrvID, notice.SpaceID, 1))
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
            if (!Admits(serverId, null, 0))
            {
                continue;
            }

            Server(serverId);
            foreach (var (spaceId, space) in server.SrvTarInfo)
            {
                int grows = known ? PointsOf(space, notice.WTaskType).Count - TableOf(serverId, spaceId, notice.WTaskType) : 0;
                if (!Admits(serverId, spaceId, grows))
                {
                    continue;
                }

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
        _fullReported = false;
    }

    /// <summary>The map that a space is a running copy of.</summary>
    public static int MapIdOfSpace(ulong spaceId) => (int)(spaceId / 1000);

    private bool Holds(ulong serverId, ulong spaceId, int stageType, int pointId) =>
        AllWantedInfo.GetValueOrDefault(serverId)?.GetValueOrDefault(spaceId)?.GetValueOrDefault(stageType)?.ContainsKey(pointId) == true;

    private int TableOf(ulong serverId, ulong spaceId, int stageType) =>
        AllWantedInfo.GetValueOrDefault(serverId)?.GetValueOrDefault(spaceId)?.GetValueOrDefault(stageType)?.Count ?? 0;

    // Whether the server (and the space, when named) may be held with that many more points; counted afresh, as the
    // maps are open to their readers.
    private bool Admits(ulong serverId, ulong? spaceId, int addedPoints)
    {
        var spaces = AllWantedInfo.GetValueOrDefault(serverId);
        int newPlaces = (spaces is null ? 1 : 0) + (spaceId is { } space && spaces?.ContainsKey(space) != true ? 1 : 0);
        if (newPlaces == 0 && addedPoints <= 0)
        {
            return true;
        }

        int places = AllWantedInfo.Count + AllWantedInfo.Values.Sum(held => held.Count);
        int points = AllWantedInfo.Values.Sum(held => held.Values.Sum(tables => tables.Values.Sum(table => table.Count)));
        if (places + newPlaces <= MostPlaces && points + Math.Max(0, addedPoints) <= MostPoints)
        {
            return true;
        }

        if (!_fullReported)
        {
            _fullReported = true;
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "[Wanted] store full at {0} servers and spaces and {1} points: server {2} space {3} with {4} more points left out, as are later ones",
                places, points, serverId, spaceId?.ToString(CultureInfo.InvariantCulture) ?? "-", addedPoints));
        }

        return false;
    }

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

using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Maps;

/// <summary>
/// The map's obstacle groups: invisible walls that block movement and path finding, switched on and off as the
/// server says. A server state for a group not built yet is remembered and applied when the map's data loads.
/// </summary>
public sealed class SceneObstacleLogic : IMapLogic, IDisposable
{
    public Dictionary<int, ObstacleGroupLogic> obstacleGroups { get; } = [];

    /// <summary>The last server states that named a group not built yet; null when there are none.</summary>
    public Dictionary<int, bool>? ObstacleInfo { get; private set; }

    public static SceneObstacleLogic Create()
    {
        var logic = new SceneObstacleLogic();
        logic.OnCreate();
        return logic;
    }

    public LogicType GetLogicType() => LogicType.Obstacle;

    public void OnCreate()
    {
        obstacleGroups.Clear();
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.ObstacleInfoNtfID, OnEnterSpaceNtf, this);
    }

    /// <summary>The server's obstacle states; a message without data is ignored.</summary>
    public void OnEnterSpaceNtf(MessageHandleData data)
    {
        if (data.data is ObstacleInfoNtf { ObstacleInfo: { } states })
        {
            SetObstacleInfo(new Dictionary<int, bool>(states));
        }
    }

    /// <summary>Switches each named group; a state map that names a group not built yet is remembered whole.</summary>
    public void SetObstacleInfo(IReadOnlyDictionary<int, bool>? states)
    {
        if (states is null)
        {
            return;
        }

        foreach (var (groupId, open) in states)
        {
            if (obstacleGroups.TryGetValue(groupId, out var group))
            {
                group.SetState(open);
            }
            else
            {
                ObstacleInfo = new Dictionary<int, bool>(states);
            }
        }
    }

    /// <summary>One hide (true) or show (false) request for every wall effect; requests must come in pairs.</summary>
    public void SetHideEffect(bool hide)
    {
        foreach (var group in obstacleGroups.Values)
        {
            group.SetHideEffect(hide);
        }
    }

    /// <summary>Builds the document's groups, each switched off, then applies remembered server states and forgets them.</summary>
    public void OnLoad()
    {
        OnClear();
        foreach (var record in GameMap.sceneJsonData?.Obstacles?.Values ?? Enumerable.Empty<ObstacleGroupJsonData>())
        {
            var group = new ObstacleGroupLogic(record);
            group.SetState(false);
            obstacleGroups[record.GroupID] = group;
        }

        if (ObstacleInfo is { } remembered)
        {
            SetObstacleInfo(remembered);
            ObstacleInfo = null;
        }
    }

    public void OnClear()
    {
        foreach (var group in obstacleGroups.Values)
        {
            group.OnUnLoad();
        }

        obstacleGroups.Clear();
    }

    public void OnUnLoad()
    {
        OnClear();
        ObstacleInfo = null;
    }

    /// <summary>The map is released: the server's obstacle states no longer reach this logic.</summary>
    public void Dispose()
    {
        OnUnLoad();
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.ObstacleInfoNtfID, OnEnterSpaceNtf, this);
    }
}

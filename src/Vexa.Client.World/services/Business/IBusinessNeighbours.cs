using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// What the player-data facade forwards to the layers above the services: the ring-task, dungeon, local-cache and
/// interaction modules, the task system's walks and task states, the current map's scene data, the UI and the client NPCs.
/// The modules plug an implementation into <see cref="BusinessManager.Neighbours"/> at start-up.
/// </summary>
public interface IBusinessNeighbours
{
    /// <summary>The ring's task ids; empty without the ring-task module or before its first announcement.</summary>
    IReadOnlyList<int> GetAllRingTaskIDs();

    bool IsGetRingTaskExRew();

    /// <summary>Whether the player is in a dungeon; false without the dungeon module.</summary>
    bool InEctype();

    /// <summary>The dungeon module's target data, or none.</summary>
    object? EctypeTargetData();

    /// <summary>Whether the once-a-day notice of the key may show today; false without the player's local cache.</summary>
    bool HasNotice(string key);

    /// <summary>Marks the notice of the key shown today in the player's local cache; nothing without it.</summary>
    void SaveNotice(string key);

    /// <summary>Whether the interaction cost notice has not been shown today; false without the interaction module.</summary>
    bool HasCostNotice();

    void SaveCostNotice();

    void OpenCostWidget(int costId, Action? confirm, Action? cancel);

    void FindNpcPath(int mapId, int npcId, float range, Action<bool>? done);

    /// <summary>Walks to a position of a map; a position on another map is kept for when the player gets there.</summary>
    void FindPosition(int mapId, Vector3 position, float range, Action<bool>? done, bool changePath, bool keepWhenForbidden);

    /// <summary>The random-monster entries of the current map's scene data, their kind and position, in order; none without scene data.</summary>
    IReadOnlyList<(int MonsterType, Vector3 Position)> RandomMonsters();

    /// <summary>Whether the current map has scene data with areas.</summary>
    bool HasAreas();

    /// <summary>The position of the first area of the current map's scene data of that kind; none without one.</summary>
    Vector3? FirstArea(int areaType);

    /// <summary>The position of the first mine entry of the current map's scene data with that mine id.</summary>
    Vector3? FirstMine(int mineId);

    /// <summary>Whether the current map has scene data with spawners.</summary>
    bool HasSpawners();

    /// <summary>The position of the spawner of that id in the current map's scene data; none without one.</summary>
    Vector3? Spawner(int spawnerId);

    /// <summary>Shows the world's loading progress for that many seconds, then ends it and calls back.</summary>
    void ShowLoading(float seconds, Action? done);

    /// <summary>A display model of the avatar row placed as a 3D UI model; none without the row.</summary>
    SceneObject? ShowModel(int avatarId, Vector3 localPosition, string defaultAnimation);

    void ResumeLast(int index);

    void TranslateState(int index, int state);
}

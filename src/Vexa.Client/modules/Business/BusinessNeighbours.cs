/*
 * Forwards each call to a module, a manager or the current map's scene data, keeping no game state
 * of its own. Module calls go through the Module helper, so without the module queries fall back
 * to false, null or an empty list and saves do nothing. Scene queries read GameMap.sceneJsonData
 * anew on each call, so their answers follow the loaded map. Walks, the loading display and the
 * cost widget report back through callbacks instead of return values.
 */
using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// The player-data facade's reach above the services: the ring-task, dungeon, local-cache and interaction modules
/// by module id (a missing module gives the default), the task system's walks, the current map's scene data, the
/// UI and the client NPCs.
/// </summary>
public sealed class BusinessNeighbours : IBusinessNeighbours
{
    public const string CostWidget = "InterAction/CommonCostWidget";

    public static readonly BusinessNeighbours Instance = new();

    private BusinessNeighbours()
    {
    }

    public IReadOnlyList<int> GetAllRingTaskIDs() => Module<RingTaskModule>(ModuleDef.Name.RingTaskModule)?.GetTaskIDs() ?? [];

    public bool IsGetRingTaskExRew() => Module<RingTaskModule>(ModuleDef.Name.RingTaskModule)?.CheckIsGetExRew() ?? false;

    public bool InEctype() => Module<EctypeModule>(ModuleDef.Name.EctypeModule)?.InEctype() ?? false;

    public object? EctypeTargetData() => Module<EctypeModule>(ModuleDef.Name.EctypeModule)?.EctypeTargetData;

    public bool HasNotice(string key) => Module<PlayerLocalCache>(ModuleDef.Name.PlayerLocalCache)?.HasNotice(key) ?? false;

    public void SaveNotice(string key) => Module<PlayerLocalCache>(ModuleDef.Name.PlayerLocalCache)?.SaveNotice(key);

    public bool HasCostNotice() => Module<InterActionModule>(ModuleDef.Name.InterActionModule)?.HasCostNotice() ?? false;

    public void SaveCostNotice() => Module<InterActionModule>(ModuleDef.Name.InterActionModule)?.SaveCostNotice();

    public void OpenCostWidget(int costId, Action? confirm, Action? cancel) =>
        UIManager.Instance.OpenWidgetAsync(CostWidget, arg: new object?[] { costId, confirm, cancel }, _mainPageCommond: MainPageCommond.HideNone);

    public void FindNpcPath(int mapId, int npcId, float range, Action<bool>? done) =>
        TaskHelper.FindPathByNpc(mapId, npcId, range, done, true, 0, null);

    public void FindPosition(int mapId, Vector3 position, float range, Action<bool>? done, bool changePath, bool keepWhenForbidden) =>
        TaskHelper.FindPostion(mapId, position, range, done, changePath, keepWhenForbidden);

    /// <summary>
    /// An entry without a position stays in the list at the origin, so a zero position can mean
    /// missing data.
    /// </summary>
    public IReadOnlyList<(int MonsterType, Vector3 Position)> RandomMonsters() =>
        GameMap.sceneJsonData?.RandomMonsters?.Values.Select(entry => (entry.MonsterType, entry.Position?.Convert() ?? Vector3.Zero)).ToList() ?? [];

    public bool HasAreas() => GameMap.sceneJsonData?.Areas is { Count: > 0 };

    /// <summary>
    /// Null covers three cases: no scene data, no area of this type, or a first match without a
    /// position.
    /// </summary>
    public Vector3? FirstArea(int areaType) =>
        GameMap.sceneJsonData?.Areas?.Values.FirstOrDefault(area => area.areaType == areaType)?.Position?.Convert();

    public Vector3? FirstMine(int mineId) =>
        GameMap.sceneJsonData?.Mines?.Values.FirstOrDefault(entry => entry.MineID == mineId)?.Position?.Convert();

    public bool HasSpawners() => GameMap.sceneJsonData?.Spawners is { Count: > 0 };

    public Vector3? Spawner(int spawnerId) => GameMap.sceneJsonData?.Spawners?.GetValueOrDefault(spawnerId)?.Position?.Convert();

    public void ShowLoading(float seconds, Action? done)
    {
        GameManager.Instance.Loading?.OnProcessStart();
        // The tween serves only as a timer, since its setter discards the value: for 2 seconds it
        // runs from 0 to 2 over 2 seconds. The loading display is ended before done is invoked.
        Tween.To(() => 0f, _ => { }, seconds, seconds).OnComplete(() =>
        {
            GameManager.Instance.Loading?.OnProcessEnd(true);
            done?.Invoke();
        });
    }

    public SceneObject? ShowModel(int avatarId, Vector3 localPosition, string defaultAnimation)
    {
        // The avatar row is looked up first, so an unknown id returns before any model is loaded.
        if (LocalDataManager.Instance.GetAvatarDataCell(avatarId) is not { } avatar
            || ResourceFormalManager.Instance.LoadSceneObject(UIDef.DisplayModelPath) is not { } model)
        {
            return null;
        }

        model.Transform.SetParent(EntityRoot.Instance.RemoveRoot?.Transform);
        UIManager.Instance.SetModel2UI2(model, avatar, ThreeDModelPos.Raw, Vector3.One, Vector3.Zero, Vector3.Zero, localPosition, defaultAnimation);
        model.SetActive(true);
        return model;
    }

    public void ResumeLast(int index) => ClientNpcManager.Instance.ResumeLast(index);

    /// <summary>
    /// The cast maps 0 to Idle, 1 to Patrol and 2 to Inter. A number such as 7 matches no entry in
    /// the NPC's States, so its behaviour stays as it is.
    /// </summary>
    public void TranslateState(int index, int state) => ClientNpcManager.Instance.TranslateState(index, (StateEnum)state);

    /// <summary>
    /// The as cast gives null for a module of another type as well as for a missing one.
    /// </summary>
    private static T? Module<T>(ModuleDef.Name id)
        where T : class => ModuleManager.Instance.GetModule(id) as T;
}

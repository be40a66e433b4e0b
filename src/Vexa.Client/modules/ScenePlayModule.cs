using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

/// <summary>
/// The scene-play module (module 12): which scene plays are switched on (kept on the device), which one is current
/// for the map and the task the player follows, and the start of the nearest play's effect.
/// </summary>
public sealed class ScenePlayModule : BusinessModule
{
    private readonly Dictionary<ScenePlayType, BaseScenePlay> ScenePlayTypeFactory = [];
    private readonly Dictionary<int, bool> PlayingStatus = [];
    private readonly Dictionary<int, List<TrackPlayDataCell>> mTrackPlayConfigDatas = [];
    private readonly Dictionary<ScenePlayType, (int PlayId, int TaskId, float Distance)> mCurrentActivedPlays = [];
    private readonly Action<int> _onEntryScene;
    private readonly Action<object?> _onRoleCreated;
    private readonly Action<int> _onClickTaskItem;
    private readonly ModuleMessageTable InternalMessages = new();

    public ScenePlayModule()
    {
        _onEntryScene = OnEntryScene;
        _onRoleCreated = _ => TryActivePlays();
        _onClickTaskItem = OnClickTaskItem;
    }

    /// <summary>
    /// Where the on/off states live: read with a default (an absent id stores it) and written at once. The local
    /// caches plug themselves in; until then the states are kept in memory.
    /// </summary>
    public static IScenePlayStates States { get; set; } = new MemoryScenePlayStates();

    public int CurSceneID { get; private set; }

    public ScenePlayType CurrentScenePlayType { get; private set; }

    public int CurrentPlayID { get; private set; }

    public int TaskID { get; private set; }

    public override void Create(object? args)
    {
        base.Create(args);
        ScenePlayTypeFactory.Clear();
        ScenePlayTypeFactory[ScenePlayType.MindTracking] = new PlayMindTracking();

        PlayingStatus.Clear();
        mTrackPlayConfigDatas.Clear();
        mCurrentActivedPlays.Clear();
        foreach (var row in RowIndexes.Present(LocalDataManager.Instance.M_TrackPlayData?.StaticTrackPlayDatas))
        {
            PlayingStatus[row.ID] = States.Get(row.ID, row.DefaultOpen);
            if (!mTrackPlayConfigDatas.TryGetValue(row.MapID, out var rows))
            {
                mTrackPlayConfigDatas[row.MapID] = rows = [];
            }

            rows.Add(row);
        }

        InternalMessages.Clear();
        InternalMessages.Add("OnSetPlayState", OnSetPlayStateHandler);
        InternalMessages.Add("OnPlayEffect", OnPlayEffectHandler);
        GlobalEvent.OnEntryScene.AddListener(_onEntryScene);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreated);
        GlobalEvent.OnClickTaskItem.AddListener(_onClickTaskItem);
    }

    public override void Release()
    {
        InternalMessages.Clear();
        PlayingStatus.Clear();
        mTrackPlayConfigDatas.Clear();
        GlobalEvent.OnEntryScene.RemoveListener(_onEntryScene);
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreated);
        GlobalEvent.OnClickTaskItem.RemoveListener(_onClickTaskItem);
        base.Release();
    }

    public bool IsOn(int playId) => PlayingStatus.GetValueOrDefault(playId);

    /// <summary>The module's messages, each handed the whole argument array; other names are ignored.</summary>
    protected override void OnModuleMessage(string msg, object?[]? args) => InternalMessages.Handle(msg, args);

    /// <summary>[play id, on/off]: switches a play on or off, saved at once; with no play current, the switched play's task takes over.</summary>
    private void OnSetPlayStateHandler(object?[]? args)
    {
        if (args is not [var playId, var on])
        {
            Debuger.LogWarning("OnSetPlayStateHandler参数错误");
            return;
        }

        int id = Convert.ToInt32(playId, System.Globalization.CultureInfo.InvariantCulture);
        bool state = Convert.ToBoolean(on, System.Globalization.CultureInfo.InvariantCulture);
        if (PlayingStatus.TryGetValue(id, out bool current) && current != state)
        {
            PlayingStatus[id] = state;
            States.Set(id, state);
        }

        if (CurrentScenePlayType != ScenePlayType.None || CurrentPlayID != 0)
        {
            return;
        }

        TaskID = Row(id)?.TaskID ?? 0;
        CreatePlays(TaskID);
        TryActivePlays();
    }

    /// <summary>[play type, task id]: starts the nearest switched-on play of the map for the task; the play type does not narrow it.</summary>
    private void OnPlayEffectHandler(object?[]? args)
    {
        if (args is not [_, var taskId])
        {
            Debuger.LogWarning("OnPlayEffectHandler参数错误");
            return;
        }

        CreatePlays(Convert.ToInt32(taskId, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps, per play type, the switched-on play of the map nearest the player, and begins the first of them.</summary>
    public void CreatePlays(int taskId)
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase is not { M_Curr: not null } player)
        {
            return;
        }

        mCurrentActivedPlays.Clear();
        Vector3 position = player.GetPosition();
        var spawners = GameMap.sceneJsonData?.Spawners;
        foreach (var row in mTrackPlayConfigDatas.GetValueOrDefault(CurSceneID) ?? [])
        {
            if (!IsOn(row.ID) || spawners?.GetValueOrDefault(row.SpawnerID)?.Position is not { } spawner || !ForTask(row, taskId))
            {
                continue;
            }

            var type = (ScenePlayType)row.ScenePlayType;
            if (!ScenePlayTypeFactory.ContainsKey(type))
            {
                continue;
            }

            float distance = Vector3.Distance(position, spawner.Convert());
            if (!mCurrentActivedPlays.TryGetValue(type, out var kept) || distance < kept.Distance)
            {
                mCurrentActivedPlays[type] = (row.ID, row.TaskID, distance);
            }
        }

        foreach (var (type, play) in mCurrentActivedPlays)
        {
            if (ScenePlayTypeFactory.TryGetValue(type, out var scenePlay))
            {
                scenePlay.OnPlayBegine(play.PlayId);
                return;
            }
        }
    }

    private void OnEntryScene(int mapId)
    {
        if (mapId != CurSceneID)
        {
            ClearOldPlays();
        }

        CurSceneID = mapId;
        TryActivePlays();
    }

    private void OnClickTaskItem(int taskId)
    {
        if (taskId == TaskID)
        {
            return;
        }

        ClearOldPlays();
        TaskID = taskId;
        TryActivePlays();
    }

    private void ClearOldPlays()
    {
        CurrentScenePlayType = ScenePlayType.None;
        CurrentPlayID = 0;
        TaskID = 0;
        GlobalEvent.OnShowScenePlay.Invoke(0, 0, 0);
        foreach (var play in ScenePlayTypeFactory.Values)
        {
            play.OnPlayEnd();
        }

        mCurrentActivedPlays.Clear();
    }

    // The first switched-on play of the current map for the followed task becomes current.
    private void TryActivePlays()
    {
        int mapId = GameManager.Instance.GetCurMapId();
        foreach (var (id, on) in PlayingStatus)
        {
            if (on && Row(id) is { } row && row.MapID == mapId && ForTask(row, TaskID))
            {
                CurrentScenePlayType = (ScenePlayType)row.ScenePlayType;
                CurrentPlayID = row.ID;
                break;
            }
        }

        GlobalEvent.OnShowScenePlay.Invoke((int)CurrentScenePlayType, CurrentPlayID, TaskID);
    }

    private static bool ForTask(TrackPlayDataCell row, int taskId) => taskId == 0 || row.TaskID == taskId;

    private static TrackPlayDataCell? Row(int id) => LocalDataManager.Instance.M_TrackPlayData?.StaticTrackPlayDatas?.GetValueOrDefault(id);

}

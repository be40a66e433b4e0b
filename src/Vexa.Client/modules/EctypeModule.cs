using System.Globalization;
using System.Text;
using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Modules;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// The dungeon module (module 10), the client side of instances: the running instance's map, space type and end time,
/// the goal panel's data built from the server's instance data and the EctypeTarget rows, the novice-level shows the
/// server asks for through blackboard values, and the HUD parts that follow the kind of space.
/// </summary>
public sealed partial class EctypeModule : BusinessModule
{
    /// <summary>How long a new goal waits before the panel hears of it.</summary>
    public const float NewGoalDelaySeconds = 1f;

    private const string CameraKeyPrefix = "camera_";
    private const string ShowKeyPrefix = "XinSGShowUI";

    private readonly EctypeData ectypeTargetData = new();
    private readonly Dictionary<int, List<EctypeTargetDataCell>> _configs = [];
    private readonly MessageHandle _onEnterSpace;
    private readonly MessageHandle _onGameStart;
    private readonly MessageHandle _onGameEnd;
    private readonly MessageHandle _onInstanceData;
    private readonly MessageHandle _onGngStart;

    public EctypeModule()
    {
        _onEnterSpace = OnEnterSpaceNtf;
        _onGameStart = OnGameStart;
        _onGameEnd = OnGameEnd;
        _onInstanceData = OnInstanceDataRet;
        _onGngStart = OnGNGStartNtf;
        _onRoleCreated = _ => OnRoleCreateComplete();
        _onViewCreated = OnMainPlayerViewCreated;
        _onActiveCameraChanged = OnActiveCameraChanged;
    }

    /// <summary>The running instance's map id; 0 when none.</summary>
    public int MapID { get; set; }

    /// <summary>The space type of the instance's map.</summary>
    public SpaceType MapSpaceType { get; set; }

    /// <summary>The end of the running instance, server milliseconds; 0 when none.</summary>
    public long EctypeEndTime { get; set; }

    public EctypeData EctypeTargetData => ectypeTargetData;

    /// <summary>The instance's blackboard values per entity.</summary>
    public Dictionary<ulong, Dictionary<string, int>> BlackBoards => ectypeTargetData.blackboardList;

    /// <summary>Pending delayed goal shows; the goal event waits while one is pending.</summary>
    public int LockShowUI { get; private set; }

    /// <summary>The screen wave played when this instance began.</summary>
    public bool EnterIsPlayWave { get; private set; }

    /// <summary>The EctypeTarget rows by goal id, in table order.</summary>
    public IReadOnlyDictionary<int, List<EctypeTargetDataCell>> Configs => _configs;

    public override void Create(object? args)
    {
        base.Create(args);
        _configs.Clear();
        foreach (var row in RowIndexes.Present(LocalDataManager.Instance.M_EctypeTarget?.StaticEctypeTargetDatas))
        {
            if (!_configs.TryGetValue(row.GoalId, out var rows))
            {
                _configs[row.GoalId] = rows = [];
            }

            rows.Add(row);
        }

        var net = NetworkManager.Instance;
        net.OnDirectMessage(MsgIDEnum.EnterSpaceNtfID, _onEnterSpace, this);
        net.OnDirectMessage(MsgIDEnum.GameStartID, _onGameStart, this);
        net.OnDirectMessage(MsgIDEnum.GameEndID, _onGameEnd, this);
        net.OnDirectMessage(MsgIDEnum.InstanceDataRetID, _onInstanceData, this);
        net.OnDirectMessage(MsgIDEnum.GNGStartNtfID, _onGngStart, this);
    }

    public override void Release()
    {
        NetworkManager.Instance.OffTargetMessage(this);
        DelayInvoker.CancelInvoke(this);
        ResetCacheData();
        base.Release();
    }

    public bool InEctype() => MapID > 0;

    public bool IsCanPerfectReborn() => MapSpaceType != SpaceType.Space10V10;

    public void PlayScreenWave() => BusinessManager.Instance.PlayWaveEffect();

    /// <summary>How long a loaded UI effect shows before it goes back to its pool.</summary>
    public const float UIEffectSeconds = 0.6f;

    /// <summary>Places a loaded UI effect under the UI effect root and gives it back to its pool 0.6 s later.</summary>
    public void OnLoadCallBack(string path, Vexa.Engine.SceneObject? loaded)
    {
        if (loaded is null)
        {
            return;
        }

        var transform = loaded.Transform;
        transform.SetParent(UIFXRoot.Root?.Transform, keepWorld: false);
        transform.LocalPosition = System.Numerics.Vector3.Zero;
        transform.LocalScale = System.Numerics.Vector3.One;
        if (loaded.GetComponent<Vexa.Engine.RectTransform>() is { } rect)
        {
            rect.OffsetMin = System.Numerics.Vector2.Zero;
            rect.OffsetMax = System.Numerics.Vector2.Zero;
        }

        DelayInvoker.DelayInvoke(UIEffectSeconds, _ => VexaProject.Service.Resource.ResourceFormalManager.Instance.PushSceneObject(path, loaded, Vexa.Client.Resources.SceneObjectPoolType.ActiveType));
    }

    /// <summary>The player entered a space of this module: the novice shows start afresh and the HUD follows the space.</summary>
    [ModuleMessageHandler]
    public void OnCustomEnterEctype()
    {
        ResetCacheData();
        var modules = ModuleManager.Instance;
        if (MapSpaceType == SpaceType.SpaceGuildTerritory)
        {
            GlobalEvent.OnEntityEctype.Invoke(false);
            GlobalEvent.OnSetTaskWidgetShow.Invoke(false);
            modules.SendMessage(PartyTimeModuleScript.Id, PartyTimeModuleScript.OnCkeckAndOpenPartyTimeWidget, []);
            return;
        }

        var game = GameManager.Instance;
        bool show;
        if (game.GetCurMapType() == SpaceType.SpaceGuildTerritory)
        {
            modules.SendMessage(PartyTimeModuleScript.Id, PartyTimeModuleScript.OnCkeckAndOpenPartyTimeWidget, []);
            GlobalEvent.OnSetTaskWidgetShow.Invoke(false);
            show = false;
        }
        else
        {
            show = NoviceStageAllowsGoals(game);
        }

        GlobalEvent.OnEntityEctype.Invoke(show);
        if (MapSpaceType is SpaceType.Space10V10 or SpaceType.SpaceArena)
        {
            GameInput.m_Instance?.ShowHideMedicine(false);
        }
    }

    /// <summary>The player left a space of this module.</summary>
    [ModuleMessageHandler]
    public void OnCustomLevelEctype()
    {
        GlobalEvent.OnEntityEctype.Invoke(false);
        GameInput.m_Instance?.ShowHideMedicine(true);
        ResetCacheData();
        if (GameManager.Instance.GetCurMapType() != SpaceType.SpaceGuildTerritory)
        {
            ModuleManager.Instance.SendMessage(PartyTimeModuleScript.Id, PartyTimeModuleScript.OnPartyTimeLeave, []);
        }
    }

    /// <summary>The treasure caves' goal: one line per monster counter, appended to the lines there are.</summary>
    public void ShowMirrorTreasure(InstanceDataRet? data)
    {
        if (data is null)
        {
            return;
        }

        var goal = ectypeTargetData;
        goal.IsNew = false;
        goal.GoalId = data.Goal;
        goal.FollowID = data.FollowID;
        goal.list.Clear();
        goal.TileName = LanguageManager.Instance.GetLanguageByKey("TreasureCave");
        // The kill counts are keyed by the monster kind each value names; the map's own keys mean nothing to the client.
        foreach (var monster in data.Mons.Values)
        {
            var counter = new MonData { MonsterID = monster.Index, Max = monster.Max, Dead = monster.Dead };
            goal.list[monster.Index] = counter;
            goal.Contents.Add(new TargetContent { Content = KillLine(GetMonsterName(monster.Index), counter.Dead, counter.Max) });
        }

        GlobalEvent.OnEctypeTargetDataChange.Invoke(goal);
    }

    public static string GetMonsterName(long monsterId) => LocalDataManager.Instance.GetMonsterDataCell(monsterId)?.Name ?? string.Empty;

    public static string GetNpcName(long npcId) => LocalDataManager.Instance.GetNPCDataCell(npcId)?.Name ?? string.Empty;

    public static string GetObjectName(long interactId) => LocalDataManager.Instance.GetInteractDataCell(interactId)?.ModelName ?? string.Empty;

    /// <summary>
    /// The line of one goal entry: its description with the name of its target, kill targets with their count. The NPC
    /// and interaction tables are keyed by 64-bit ids, so the whole id is looked up: its low 32 bits could name another row.
    /// </summary>
    public static TargetContent GetTargetDesc(GoalData entry)
    {
        string text = entry.GoalType switch
        {
            3 => Format(entry.Desc, GetNpcName(entry.Param)),
            2 => Format(entry.Desc, GetObjectName(entry.Param)),
            1 => Format(entry.Desc, GetMonsterName(entry.Param)) + Count(entry.Dead, entry.Max),
            _ => entry.Desc,
        };
        return new TargetContent { Content = text, spid = entry.Spid };
    }

    private void OnGameStart(MessageHandleData data)
    {
        if (data.data is not GameStart start)
        {
            return;
        }

        EctypeEndTime = start.GameEndTime;
        Debuger.Log("副本结束时间 EctypeEndTime=" + EctypeEndTime.ToString(CultureInfo.InvariantCulture));
        EnterIsPlayWave = false;
        var game = GameManager.Instance;
        if (game.CurrentMap is not GameMap map)
        {
            return;
        }

        MapID = map.GetMapId();
        MapSpaceType = map.GetMapType();
        if (MapSpaceType == SpaceType.SpaceMirror)
        {
            PlayScreenWave();
            EnterIsPlayWave = true;
        }

        if (MapSpaceType is SpaceType.SpaceSercet or SpaceType.SpaceWtask)
        {
            return;
        }

        GlobalEvent.OnFreshExitTime.Invoke(EctypeEndTime);
        if (MapSpaceType == SpaceType.SpaceDaily)
        {
            BattleManager.Instance.SetFindTargetPosFlag(true);
        }
        else if (MapSpaceType == SpaceType.Space10V10)
        {
            GlobalEvent.OnShowPvpWidget.Invoke(true);
        }
    }

    private void OnGameEnd(MessageHandleData data)
    {
        if (data.data is not GameEnd end || end.MapID != MapID)
        {
            return;
        }

        LockShowUI = 0;
        MapID = 0;
        MapSpaceType = GameManager.Instance.GetCurMapType();
        var goal = ectypeTargetData;
        goal.GoalId = 0;
        goal.FollowID = 0;
        goal.IsNew = false;
        goal.list.Clear();
        GameManager.Instance.TriggerEvent(TriggerEventType.EctypeModuleGameEnd, false);
        EctypeEndTime = 0;
        if (EnterIsPlayWave)
        {
            PlayScreenWave();
        }

        if (MapSpaceType == SpaceType.SpaceDaily)
        {
            BattleManager.Instance.SetFindTargetPosFlag(false);
        }
        else if (MapSpaceType == SpaceType.Space10V10)
        {
            GlobalEvent.OnShowPvpWidget.Invoke(false);
        }
    }

    private void OnGNGStartNtf(MessageHandleData data)
    {
        if (data.data is not GNGStartNtf start)
        {
            return;
        }

        EctypeEndTime = start.GameEndTime;
        Debuger.Log("副本结束时间 EctypeEndTime=" + EctypeEndTime.ToString(CultureInfo.InvariantCulture));
        GlobalEvent.OnFreshExitTime.Invoke(EctypeEndTime);
    }

    // Arena and 10v10 spaces have no potions.
    private static void OnEnterSpaceNtf(MessageHandleData data)
    {
        if (GameManager.Instance.CurrentMap is not GameMap map)
        {
            return;
        }

        GameInput.m_Instance?.ShowHideMedicine(map.GetMapType() is not (SpaceType.Space10V10 or SpaceType.SpaceArena));
    }

    private void OnInstanceDataRet(MessageHandleData data)
    {
        if (data.data is not InstanceDataRet reply || reply.Goal == 0)
        {
            return;
        }

        var goal = ectypeTargetData;
        goal.IsNew = false;
        if (goal.GoalId != 0 && goal.GoalId != reply.Goal)
        {
            goal.IsNew = true;
            LockShowUI++;
            DelayInvoker.DelayInvoke(this, NewGoalDelaySeconds, _ => OnNewGoalShown());
        }

        goal.GoalId = reply.Goal;
        goal.FollowID = reply.FollowID;
        goal.list.Clear();
        goal.blackboardList.Clear();
        // The kill counts are keyed by the monster kind each value names; the map's own keys mean nothing to the client.
        foreach (var monster in reply.Mons.Values)
        {
            goal.list[monster.Index] = new MonData { MonsterID = monster.Index, Max = monster.Max, Dead = monster.Dead, Alias = monster.Title };
        }

        foreach (var (entityId, board) in reply.BlackBoard)
        {
            goal.blackboardList[entityId] = new Dictionary<string, int>(board.SingleData, StringComparer.Ordinal);
        }

        if (reply.BlackBoard.Count > 0 && goal.GetBlackBoardData(GameManager.Instance.mainPlayerId) is { } mine)
        {
            PlayBlackBoardShows(mine);
        }

        Updata();
        if (LockShowUI < 1 && NoviceStageAllowsGoals(GameManager.Instance))
        {
            GlobalEvent.OnEctypeTargetDataChange.Invoke(goal);
        }
    }

    // The instance's end forces the lock to nothing without cancelling a show still due: that show takes the count
    // below nothing and still raises the goal event.
    private void OnNewGoalShown()
    {
        LockShowUI--;
        if (LockShowUI >= 1)
        {
            return;
        }

        ectypeTargetData.IsNew = true;
        GlobalEvent.OnEctypeTargetDataChange.Invoke(ectypeTargetData);
    }

    private void PlayBlackBoardShows(Dictionary<string, int> board)
    {
        foreach (var (key, value) in board)
        {
            if (key.StartsWith(CameraKeyPrefix, StringComparison.Ordinal))
            {
                PlayCameraEffect(value);
            }
            else if (key.StartsWith(ShowKeyPrefix, StringComparison.Ordinal))
            {
                PlayXinSGShowUI(value);
            }
        }
    }

    // The opening plot's first and third maps show no goals; its second once the novice show "-1" has played.
    private static bool NoviceStageAllowsGoals(GameManager game)
    {
        if (game.GetCurMapType() != SpaceType.SpacePlot)
        {
            return true;
        }

        return game.GetMapSubType() switch
        {
            "PlotFirst" or "PlotThird" => false,
            "PlotSecond" => BusinessManager.Instance.GetXinSGStateDic("-1"),
            _ => true,
        };
    }

    /// <summary>Rebuilds the goal's lines from its rows: grouped rows sum their counters into one line.</summary>
    private void Updata()
    {
        var goal = ectypeTargetData;
        goal.Contents.Clear();
        if (!_configs.TryGetValue(goal.GoalId, out var rows) || rows.Count == 0)
        {
            Debuger.LogError("没找到配置 " + goal.GoalId.ToString(CultureInfo.InvariantCulture));
            return;
        }

        // One line per ungrouped row, one per distinct group (its counters summed over its rows), in table order.
        var groups = new Dictionary<int, GoalData>();
        var order = new List<GoalData>();
        foreach (var row in rows)
        {
            var counter = goal.GetData(row.Param);
            int max = row.MaxNum < 1 && counter is not null ? counter.Max : row.MaxNum;
            if (row.TargetGroup != 0 && groups.TryGetValue(row.TargetGroup, out var group))
            {
                group.Dead += counter?.Dead ?? 0;
                group.Max += max;
                continue;
            }

            var entry = new GoalData { Desc = row.Desc, Spid = row.Spid, GoalType = row.GoalType, Param = row.Param, Dead = counter?.Dead ?? 0, Max = max };
            if (row.TargetGroup != 0)
            {
                groups[row.TargetGroup] = entry;
            }
            order.Add(entry);
        }

        goal.TileName = rows[0].Title;
        foreach (var entry in order)
        {
            if (entry.GoalType == 1 && entry.Param == 0)
            {
                foreach (var counter in goal.list.Values)
                {
                    string name = counter.Alias.Length > 0 ? counter.Alias : GetMonsterName(counter.MonsterID);
                    goal.Contents.Add(new TargetContent { Content = KillLine(name, counter.Dead, counter.Max), spid = entry.Spid });
                }

                continue;
            }

            goal.Contents.Add(GetTargetDesc(entry));
        }
    }

    private static string KillLine(string name, int dead, int max) =>
        Format(LanguageManager.Instance.GetLanguageByKey("DefeatCount"), name) + Count(dead, max);

    private static string Count(int dead, int max) =>
        new StringBuilder("(").Append(dead.ToString(CultureInfo.InvariantCulture)).Append('/').Append(max.ToString(CultureInfo.InvariantCulture)).Append(')').ToString();

    private static string Format(string format, string name)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, name);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}

using ProtoMsg;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.User;

namespace VexaProject.Module;

/// <summary>
/// The tutorial module (module 11): after role creation it arms a step for every tutorial whose flag is open,
/// begins the steps in the guide script as their conditions come to hold, saves the flags the steps set, and
/// finishes a flag's steps when its task is handed in or its map is left.
/// </summary>
public sealed class TutorialModule : BusinessModule, ITutorialGuides
{
    public const string SkipSettingKey = "GuideSkip";
    public const string SkipSettingFile = "data";

    /// <summary>The module's own save folder, where the skip setting is kept.</summary>
    public const string SaveFolder = nameof(TutorialModule);
    public const string WidgetPath = "Tutorial/Prefab/TutorialWidget";
    private const string NpcTargetPrefix = "Npc/";

    /// <summary>Seconds after set-up before the flags of tasks already handed in are finished.</summary>
    public const float FinishedTasksDelay = 2f;

    private const int HandedIn = 3;
    private const string SundryRecord = "usersundry";

    // The screen point is asked from the guide view's static hook, so the NPC it follows is kept for all steps.
    private static readonly TutorialNpcPlaces NpcPlaces = new();
    private readonly List<int> _running = [];
    private readonly List<TutorialInstance> _instances = [];
    private readonly Dictionary<int, TutorialFlagInstance> _flags = [];
    private readonly Special_TaskTutorial _taskHint = new();
    private readonly Special_PartnerTutorial _partnerHint = new();
    private readonly Action<object?> _onRoleCreated;
    private readonly Action<int, int> _onTaskStageChange;
    private readonly Action<int> _onExitScene;
    private readonly Action<int> _onClickTaskItem;
    private readonly Action<AgainLoginType> _onBackLogin;
    private readonly MessageHandle _onGuideSignSet;
    private readonly FixMessageDelegate _onSundry;

    public TutorialModule()
    {
        _onRoleCreated = _ => SetUp();
        _onTaskStageChange = OnTaskStageChange;
        _onExitScene = OnExitScene;
        _onClickTaskItem = OnClickTaskItem;
        _onBackLogin = _ => CleanInstances();
        _onGuideSignSet = OnGuideSignSetRet;
        _onSundry = OnSundry;
    }

    /// <summary>The guide script of the opened tutorial widget; without one no step is armed.</summary>
    public ITutorialGuide? Guide { get; set; }

    public IReadOnlyList<int> RunningSteps => _running;

    public IReadOnlyList<TutorialInstance> Instances => _instances;

    /// <summary>The flags not yet set, by flag index, from the tutorial-flag asset.</summary>
    public IReadOnlyDictionary<int, TutorialFlagInstance> Flags => _flags;

    public Special_TaskTutorial TaskTutorial => _taskHint;

    public Special_PartnerTutorial PartnerTutorial => _partnerHint;

    public override void Create(object? args)
    {
        base.Create(args);
        TutorialGuideView.EntityScreenPoint = EntityScreenPoint;
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreated);
        GlobalEvent.TaskStageChange.AddListener(_onTaskStageChange);
        GlobalEvent.OnExitScene.AddListener(_onExitScene);
        GlobalEvent.OnClickTaskItem.AddListener(_onClickTaskItem);
        GlobalEvent.OnBackLogin.AddListener(_onBackLogin);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.GuideSignSetRetID, _onGuideSignSet, null);
    }

    public override void Release()
    {
        _running.Clear();
        _taskHint.OnRelease();
        _partnerHint.OnRelease();
        CleanInstances();
        _flags.Clear();
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreated);
        GlobalEvent.TaskStageChange.RemoveListener(_onTaskStageChange);
        GlobalEvent.OnExitScene.RemoveListener(_onExitScene);
        GlobalEvent.OnClickTaskItem.RemoveListener(_onClickTaskItem);
        GlobalEvent.OnBackLogin.RemoveListener(_onBackLogin);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.GuideSignSetRetID, _onGuideSignSet, null);
        FixMessageManager.Instance.OffMessage(SundryRecord, _onSundry);
        base.Release();
    }

    /// <summary>Arms the tutorials of the open flags; a player who chose to skip the tutorials gets none.</summary>
    public void SetUp()
    {
        _running.Clear();
        if (KeyExists(SkipSettingKey, SkipSettingFile) && Load<bool>(SkipSettingKey, SkipSettingFile))
        {
            return;
        }
        if (Guide is null)
        {
            OpenWidget();
            return;
        }
        Guide.Bind(GetNextGuildID, OnMarkFlag);
        ArmFlags();
    }

    // A step armed before the guide script is bound would begin unseen and never end, so this runs once it is. The
    // flags are the role's own: after a relogin the new role's record comes a little after its creation, and the steps
    // of flags it has set must not be armed in the meantime.
    private void ArmFlags()
    {
        FixMessageManager.Instance.OffMessage(SundryRecord, _onSundry);
        if (Sundry() is null)
        {
            FixMessageManager.Instance.OnMessage(SundryRecord, _onSundry);
            return;
        }

        _taskHint.OnRelease();
        _partnerHint.OnRelease();
        _taskHint.Init();
        _partnerHint.Init();
        CleanInstances();
        _flags.Clear();
        TutorialDocuments.LoadFlagsAsync(Arm);
    }

    // Every open flag gets an entry, and every configured tutorial of an open flag that waits for something an instance.
    private void Arm(TutorialFlagConfig? flagList)
    {
        var flags = flagList?.Flags ?? [];
        for (int index = 1; index < flags.Count; index++)
        {
            if (!flags[index].Delete && !IsFinishGuide(index))
            {
                _flags[index] = new TutorialFlagInstance(index, flags[index].TaskID, flags[index].MapID);
            }
        }
        foreach (var config in TutorialDocuments.M_TutorialConfig?.list.Values ?? Enumerable.Empty<TutorialConfig>())
        {
            if (IsFinishGuide(config.FlagIndex) || !_flags.TryGetValue(config.FlagIndex, out var entry))
            {
                continue;
            }
            if (!entry.Ids.Contains(config.ID))
            {
                entry.Ids.Add(config.ID);
            }
            if (config.TriggerConditions.Count > 0)
            {
                _instances.Add(new TutorialInstance(config, OnTutorialActive, IsFinishGuide));
            }
        }
        DelayInvoker.DelayInvoke(FinishedTasksDelay, _ =>
        {
            foreach (var entry in _flags.Values.ToArray())
            {
                if (entry.TaskID != 0 && TaskHelper.IsTaskFinsh(entry.TaskID))
                {
                    FinishEntry(entry);
                }
            }
        });
    }

    /// <summary>Where a step's world target ("Npc/20001") shows on the screen; null when it is out of view or unknown.</summary>
    public static System.Numerics.Vector2? EntityScreenPoint(string target)
    {
        // Asked every frame while a step shows, so it reads the text in place.
        var text = target.AsSpan();
        if (!text.StartsWith(NpcTargetPrefix, StringComparison.Ordinal)
            || !long.TryParse(text[NpcTargetPrefix.Length..], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var npc)
            || NpcPlaces.Of(npc) is not { } position
            || (Vexa.Engine.Camera.Main ?? Vexa.Client.Services.CameraManager.Instance.CurrentPlayCamera?.Camera) is not { } camera)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(position);
        return screen.Z > 0 && screen.X >= 0 && screen.X <= Vexa.Engine.Screen.Width && screen.Y >= 0 && screen.Y <= Vexa.Engine.Screen.Height
            ? new System.Numerics.Vector2(screen.X, screen.Y) : null;
    }

    // The steps are armed once the widget is open with its guide script, through which they show. It lies in the guide
    // layer, above the pages and widgets it points at, and on the HUD's white list, so closing the HUD leaves it open.
    private void OpenWidget() => UIManager.Instance.OpenWidgetAsync(WidgetPath, widget =>
    {
        if (widget is LuaUIWidget lua && lua.GetLuaPanel()?.ScriptTable is { } table)
        {
            Guide = new LuaTutorialGuide(table, lua.SceneObject.GetComponent<TutorialGuideView>());
            Guide.Bind(GetNextGuildID, OnMarkFlag);
            ArmFlags();
        }
    }, parent: UIRoot.UiGuideUIRoot?.Transform, isInHudWhiteList: true);

    public void OnTutorialActive(TutorialConfig config)
    {
        GameManager.Instance.EventPreNewPlayerEvent("3_" + config.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Guide?.OnBeigen(config);
        if (!_running.Contains(config.ID))
        {
            _running.Add(config.ID);
        }
    }

    /// <summary>The flag is set in the player's guide signs: its value is exactly 1.</summary>
    public bool IsFinishGuide(int flagIndex) => GuideSigns() is { } signs && ProtoUtils.BaseBinaryContainKey(signs, flagIndex) == 1;

    /// <summary>The guide script asks for the step after <paramref name="id"/>; −1 when none begins.</summary>
    public int GetNextGuildID(int id)
    {
        _running.Remove(id);
        if (Config(id) is not { NextID: > 0 } step)
        {
            return -1;
        }
        var instance = _instances.Find(each => each.ID == step.NextID);
        if (instance is not null && !instance.IsMateCondition())
        {
            return -1;
        }
        // The script is told the next step whether or not the configuration holds it; only a configured one shows.
        TestTutorial(step.NextID);
        return step.NextID;
    }

    /// <summary>The guide script reports a step done: the flag it sets is saved on the server.</summary>
    public void OnMarkFlag(int id)
    {
        // A step the configuration no longer holds is left as it is, running or not.
        if (Config(id) is not { } step)
        {
            return;
        }
        _running.Remove(id);
        if (step.SetFlagIndex >= 1)
        {
            SendFlag(step.SetFlagIndex);
        }
    }

    public void TestTutorial(int id)
    {
        if (Config(id) is { } config)
        {
            OnTutorialActive(config);
        }
    }

    public void EndGuide(int id)
    {
        if (Config(id) is { } config)
        {
            FinishTutorial(config, config.FlagIndex);
        }
    }

    public bool GuideFinished(int id) => Config(id) is { } config && IsFinishGuide(config.FlagIndex);

    public bool IsRuningGuide(int id) => _running.Contains(id);

    /// <summary>The server kept a tutorial flag (9026).</summary>
    public void OnGuideSignSetRet(MessageHandleData data)
    {
        if (data.data is GuideSignSetRet confirmed)
        {
            // The record's own bit array takes the flag, so that everything reading the record sees it; a flag beyond
            // the array is not kept, and so does not count as set.
            GuideSigns()?.TryWriteValue(confirmed.Index, 1);
            GlobalEvent.OnFinishTutorial.Invoke(confirmed.Index);
        }
    }

    private void OnTaskStageChange(int kind, int taskID)
    {
        if (kind != HandedIn)
        {
            return;
        }
        foreach (var entry in _flags.Values.Where(entry => entry.TaskID == (uint)taskID).ToArray())
        {
            FinishEntry(entry);
        }
    }

    private void OnExitScene(int mapID)
    {
        foreach (var entry in _flags.Values.Where(entry => entry.MapID == (uint)mapID).ToArray())
        {
            FinishEntry(entry);
        }
    }

    private void OnSundry(FixMessageManager.FixMessageNotifyData data)
    {
        if (Sundry() is not null)
        {
            ArmFlags();
        }
    }

    private void OnClickTaskItem(int taskID)
    {
        if (Guide is not { } guide)
        {
            return;
        }
        foreach (var entry in _flags.Values.Where(entry => entry.TaskID == (uint)taskID).ToArray())
        {
            foreach (int id in entry.Ids)
            {
                if (Config(id) is { } config && !IsFinishGuide(config.FlagIndex)
                    && _instances.Find(each => each.ID == id) is { } instance && instance.IsMateCondition()
                    && config.FirstTargetPath() is { Length: > 0 } path && !guide.GuideIsRunning(path, true))
                {
                    OnTutorialActive(config);
                }
            }
        }
    }

    private void FinishEntry(TutorialFlagInstance entry)
    {
        foreach (int id in entry.Ids)
        {
            if (Config(id) is { } config)
            {
                FinishTutorial(config, entry.Flag);
            }
        }
    }

    private void FinishTutorial(TutorialConfig config, int flagIndex)
    {
        if (flagIndex > 0 && !IsFinishGuide(flagIndex))
        {
            SendFlag(flagIndex);
        }
        string path = config.FirstTargetPath();
        if (path.Length > 0 && Guide is { } guide && guide.GuideIsRunning(path, false))
        {
            guide.FinishTutorial(path, config.ID, true);
        }
    }

    private static void SendFlag(int flagIndex) =>
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, new GuideSignSetReq { Index = flagIndex }, false, 0, false, true);

    private static BaseBinary? GuideSigns() => Sundry()?.GuideSign;

    private static UserSundryMD? Sundry() => MainUserSundry.Of(FixMessageManager.Instance.FindMDMgr(SundryRecord) as UserSundryMDMgr);

    // A relogin drops the armed steps; the flags stay until the next set-up reads them anew.
    private void CleanInstances()
    {
        foreach (var instance in _instances)
        {
            instance.Clean();
        }
        _instances.Clear();
    }

    private static TutorialConfig? Config(int id) => TutorialDocuments.M_TutorialConfig?.list.GetValueOrDefault(id);
}

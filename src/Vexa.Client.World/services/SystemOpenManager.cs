using ProtoMsg;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Module;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>
/// System unlocks: one unlock item per row of the unlock table, opened by the main player's role level, adventure
/// level and finished task, announced on the game-wide event bus as they open, and asked by every part that follows
/// a system's state.
/// </summary>
public sealed class SystemOpenManager : ServiceModule<SystemOpenManager>
{
    /// <summary>The delayed call that shows the notice of a newly opened system.</summary>
    public const string SystemTipsOpen = "SystemTipsOpen";

    private const float TipsDelay = 0.2f;
    private const int TaskLeftRunningList = 3;

    // The skill slots lie below the services: they ask about their systems through this hook.
    static SystemOpenManager() => SkillSlotSystems.Source = new SkillSlotSystemSource();

    /// <summary>The device-wide save key of the highlights the player has looked at.</summary>
    public const string SystemCacheKey = "SystemCache";

    private const string SaveFile = "data";

    /// <summary>Whether a task is finished; the task system tells it when it starts. Until then no task counts as finished.</summary>
    public static Func<uint, bool>? TaskFinished { get; set; }

    /// <summary>A task's name, or none without its configuration; the task system tells it when it starts.</summary>
    public static Func<uint, string?>? TaskName { get; set; }

    /// <summary>The code-defined conditions by system type.</summary>
    public Dictionary<SystemOpenType, SystemCustomCondition> systemConditions { get; } = [];

    /// <summary>The systems whose highlight the player has looked at; saved on the device.</summary>
    public HashSet<SystemOpenType> highLightSystemsCache { get; private set; } = [];

    /// <summary>The systems the last computation found due to close.</summary>
    public List<SystemItemData> newCloseSystems { get; } = [];

    /// <summary>One unlock item per row of the unlock table, in table order.</summary>
    public List<SystemItemData> systemItems { get; } = [];

    /// <summary>The open systems by type.</summary>
    public Dictionary<SystemOpenType, SystemItemData> openedSystems { get; } = [];

    /// <summary>The systems the last computation found due to open.</summary>
    public List<SystemItemData> newOpenSystems { get; } = [];

    /// <summary>Developer tools waive the level and task requirements.</summary>
    public bool OpenAll { get; private set; }

    private readonly Dictionary<SystemOpenType, List<SystemItem>> systemNodes = [];

    private bool _listening;

    /// <summary>Starts following the player's data and tasks (once), loads the rows and tells the tutorials.</summary>
    public void Init()
    {
        CheckSingleton();
        if (!_listening)
        {
            _listening = true;
            GlobalEvent.OnPlayerDataChange.AddListener(OnPlayerDataChange);
            GlobalEvent.TaskStageChange.AddListener(OnTaskStageChange);
            GlobalEvent.TestEvent.AddListener(OnTestEvent);
        }
        InitCustomConditions();
        LoadSystemCache();
        InitLoadCfg();
        GlobalEvent.OnSystemOpenInit.Invoke(null);
    }

    /// <summary>Rebuilds the unlock items from the table, every one closed.</summary>
    public void InitLoadCfg()
    {
        systemItems.Clear();
        openedSystems.Clear();
        if (LocalDataManager.Instance.M_GuidSysOpenData?.StaticGuidSysOpenDatas is not { } rows)
        {
            return;
        }
        foreach (var row in rows.Values)
        {
            if (row is not null)
            {
                systemItems.Add(new SystemItemData(row));
            }
        }
    }

    /// <summary>Entry into the world: the unlocks are computed again from the rows, silently, then announced as a whole.</summary>
    public void RefreshOnPlayerDataInit()
    {
        LoadSystemCache();
        InitLoadCfg();
        GetCurNewOpenSystems();
        foreach (var data in newOpenSystems)
        {
            MarkOpen(data);
            if (data.needHightLight && highLightSystemsCache.Contains(data.systemOpenType))
            {
                data.needHightLight = false;
            }
        }
        newOpenSystems.Clear();
        newCloseSystems.Clear();
        GlobalEvent.OnRefreshSystemOpen.Invoke(0);
    }

    /// <summary>A refresh with tips.</summary>
    public void TriggerRefresh() => RefreshSystemOpen(true);

    /// <summary>
    /// Computes the systems that open and close now. Levels and tasks only open a system; once open it stays open
    /// unless its code-defined condition stops being met.
    /// </summary>
    public bool GetCurNewOpenSystems()
    {
        var (roleLevel, adventureLevel) = PlayerLevels();
        newOpenSystems.Clear();
        newCloseSystems.Clear();
        foreach (var data in systemItems)
        {
            if (systemConditions.TryGetValue(data.systemOpenType, out var condition) && !condition.CheckCondion())
            {
                if (data.isOpen)
                {
                    newCloseSystems.Add(data);
                }
                continue;
            }
            if (data.isOpen)
            {
                continue;
            }
            if (OpenAll || (roleLevel >= data.RoleLevel && adventureLevel >= data.AdvanceLevel && (data.TaskID == 0 || TaskFinished?.Invoke(data.TaskID) == true)))
            {
                newOpenSystems.Add(data);
            }
        }
        return newOpenSystems.Count > 0 || newCloseSystems.Count > 0;
    }

    /// <summary>Opens what is due: every open system is announced again, the new ones also as new.</summary>
    public void RefreshSystemOpen(bool showTips)
    {
        bool changed = GetCurNewOpenSystems();
        foreach (var type in openedSystems.Keys.ToList())
        {
            GlobalEvent.OnSystemOpen.Invoke(type, true);
        }
        if (!changed)
        {
            return;
        }
        var tips = new List<SystemItemData>();
        foreach (var data in newOpenSystems)
        {
            MarkOpen(data);
            if (data.isHaveOpenPic)
            {
                tips.Add(data);
            }
            else
            {
                GlobalEvent.OnSystemOpen.Invoke(data.systemOpenType, true);
            }
            GlobalEvent.OnNewSystemOpen.Invoke(data.systemOpenType);
        }
        newOpenSystems.Clear();
        if (tips.Count > 0 && showTips)
        {
            DelayInvoker.DelayInvoke(SystemTipsOpen, TipsDelay, _ => ModuleManager.Instance.SendMessage(SystemOpenTipsModuleScript.Id, SystemOpenTipsModuleScript.OnOpen, [tips]));
        }
        foreach (var data in newCloseSystems)
        {
            MarkClose(data);
            GlobalEvent.OnSystemOpen.Invoke(data.systemOpenType, false);
        }
        newCloseSystems.Clear();
    }

    /// <summary>Registers a code-defined condition (replacing one of the same system); a change it reports refreshes with tips.</summary>
    public void CreateCustomCondition(SystemCustomCondition condition)
    {
        if (systemConditions.Remove(condition.systemOpenType, out var old))
        {
            old.Release();
        }
        condition.ActionOnTriggerCheckSystemCusCondition += _ => RefreshSystemOpen(true);
        systemConditions[condition.systemOpenType] = condition;
    }

    /// <summary>The player has looked at a newly opened system: its highlight is gone for good, on this device.</summary>
    public void MarkHighLight(SystemOpenType type)
    {
        if (highLightSystemsCache.Add(type))
        {
            SaveManager.Instance.Save(SystemCacheKey, highLightSystemsCache, string.Empty, SaveFile);
        }
    }

    /// <summary>Why a closed system is closed: the level, adventure level and task still needed; empty for an open one or one without row.</summary>
    public string GetSystemNoOpenTips(SystemOpenType type)
    {
        if (GetSystemItemData(type) is not { isOpen: false } data)
        {
            return string.Empty;
        }
        var language = VexaProject.Service.Language.LanguageManager.Instance;
        var (roleLevel, adventureLevel) = PlayerLevels();
        var text = new System.Text.StringBuilder();
        if (roleLevel < data.RoleLevel)
        {
            text.Append(Format(language.GetLanguageByKey("SystemOpenTips"), data.RoleLevel));
        }
        if (adventureLevel < data.AdvanceLevel)
        {
            AppendAnd(text, language);
            text.Append(Format(language.GetLanguageByKey("SystemOpenTips1"), data.AdvanceLevel));
        }
        if (data.TaskID != 0 && TaskFinished?.Invoke(data.TaskID) != true && TaskName?.Invoke(data.TaskID) is { } task)
        {
            AppendAnd(text, language);
            text.Append(Format(language.GetLanguageByKey("FinishTask"), task));
        }
        if (text.Length > 0)
        {
            text.Append(language.GetLanguageByKey("SystemOpenTips2"));
        }
        return text.ToString();
    }

    public bool SystemIsOpen(SystemOpenType type) => openedSystems.GetValueOrDefault(type)?.isOpen == true;

    /// <summary>Whether the system of that unlock row (configuration id) is open.</summary>
    public bool SystemIsOpen(int cfgId) => openedSystems.Values.Any(data => data.CfgID == cfgId);

    /// <summary>The first unlock item of that type in table order, open or not; none without a row.</summary>
    public SystemItemData? GetSystemItemData(SystemOpenType type) => systemItems.Find(data => data.systemOpenType == type);

    public SystemItemData? GetOpenedSystemItemData(SystemOpenType type) => openedSystems.GetValueOrDefault(type);

    public void MarkOpen(SystemItemData data)
    {
        data.MarkOpen();
        openedSystems.TryAdd(data.systemOpenType, data);
    }

    public void MarkClose(SystemItemData data)
    {
        data.MarkClose();
        openedSystems.Remove(data.systemOpenType);
    }

    /// <summary>Opens or closes a system outside the unlock rules (developer tools and tests): its row's item, or a bare one.</summary>
    public void SetSystemOpen(SystemOpenType type, bool open)
    {
        SetSystemOpen(GetSystemItemData(type) ?? openedSystems.GetValueOrDefault(type) ?? new SystemItemData(type), open);
    }

    public void SetSystemOpen(int systemType, bool open) => SetSystemOpen((SystemOpenType)systemType, open);

    public void SetOpenAll(bool openAll) => OpenAll = openAll;

    /// <summary>Whether a system jump leads anywhere now: its row exists and names no system, or an open one.</summary>
    public bool CheckCanSystemJump(int jumpId) =>
        LocalDataManager.Instance.GetSystemJumpDataCell(jumpId) is { } row && (row.SysOpen < 1 || SystemIsOpen(row.SysOpen));

    public void RegSystemItemNode(SystemItem entry)
    {
        if (!systemNodes.TryGetValue(entry.systemType, out var entries))
        {
            systemNodes[entry.systemType] = entries = [];
        }
        entries.Add(entry);
    }

    public void UnRegSystemItemNode(SystemItem entry)
    {
        if (systemNodes.TryGetValue(entry.systemType, out var entries) && entries.Remove(entry) && entries.Count == 0)
        {
            systemNodes.Remove(entry.systemType);
        }
    }

    public List<SystemItem>? GetSystemItemNodes(SystemOpenType type) => systemNodes.GetValueOrDefault(type);

    /// <summary>Cancels the pending notice of a newly opened system, when there is one.</summary>
    public void ContainTipsInvoke()
    {
        if (DelayInvoker.ContainInvoke(SystemTipsOpen))
        {
            DelayInvoker.CancelInvoke(SystemTipsOpen);
        }
    }

    private void InitCustomConditions()
    {
        CreateCustomCondition(new TestSystemCustomCondition());
        CreateCustomCondition(new TransJobSystemCustomCondition());
    }

    private void LoadSystemCache()
    {
        if (SaveManager.Instance.KeyExists(SystemCacheKey, string.Empty, SaveFile)
            && SaveManager.Instance.Load<HashSet<SystemOpenType>>(SystemCacheKey, string.Empty, SaveFile) is { } cache)
        {
            highLightSystemsCache = cache;
        }
    }

    private static string Format(string pattern, object value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, value);

    private static void AppendAnd(System.Text.StringBuilder text, VexaProject.Service.Language.LanguageManager language)
    {
        if (text.Length > 0)
        {
            text.Append(language.GetLanguageByKey("And"));
        }
    }

    // Role level and adventure level of the main player; both 0 without one.
    private static (int Role, int Adventure) PlayerLevels()
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs is not { } attrs)
        {
            return (0, 0);
        }
        int adventure = attrs.GetProtoValue("RiskInfo") is RiskLevelMD risk ? risk.CurRiskLevel : 0;
        return (attrs.GetIntValue("PlayerLevel"), adventure);
    }

    private void SetSystemOpen(SystemItemData data, bool open)
    {
        if (open)
        {
            MarkOpen(data);
        }
        else
        {
            MarkClose(data);
        }
    }

    private void OnPlayerDataChange(string key, object? value)
    {
        if (key is "PlayerLevel" or "RiskInfo")
        {
            RefreshSystemOpen(true);
        }
    }

    private void OnTaskStageChange(int kind, int taskId)
    {
        if (kind == TaskLeftRunningList)
        {
            RefreshSystemOpen(true);
        }
    }

    private void OnTestEvent(object? argument)
    {
        InitLoadCfg();
        RefreshSystemOpen(false);
        GlobalEvent.OnRefreshSystemOpen.Invoke(0);
    }
}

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

    /// <summary>Whether a task is finished; the task system tells it when it starts. Until then no task counts as finished.</summary>
    public static Func<uint, bool>? TaskFinished { get; set; }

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
        InitLoadCfg();
        GetCurNewOpenSystems();
        foreach (var data in newOpenSystems)
        {
            MarkOpen(data);
        }
        newOpenSystems.Clear();
        GlobalEvent.OnRefreshSystemOpen.Invoke(0);
    }

    /// <summary>A refresh with tips.</summary>
    public void TriggerRefresh() => RefreshSystemOpen(true);

    /// <summary>
    /// Computes the systems that open now. Levels and tasks only open a system; once open it stays open.
    /// </summary>
    public bool GetCurNewOpenSystems()
    {
        var (roleLevel, adventureLevel) = PlayerLevels();
        newOpenSystems.Clear();
        foreach (var data in systemItems)
        {
            if (data.isOpen)
            {
                continue;
            }
            if (OpenAll || (roleLevel >= data.RoleLevel && adventureLevel >= data.AdvanceLevel && (data.TaskID == 0 || TaskFinished?.Invoke(data.TaskID) == true)))
            {
                newOpenSystems.Add(data);
            }
        }
        return newOpenSystems.Count > 0;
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
            DelayInvoker.DelayInvoke(SystemTipsOpen, TipsDelay, _ => ModuleManager.Instance.SendMessage(ModuleDef.Name.SystemOpenTipsModule, "OnOpen", [tips]));
        }
    }

    public bool SystemIsOpen(SystemOpenType type) => openedSystems.GetValueOrDefault(type)?.isOpen == true;

    public bool SystemIsOpen(int systemType) => SystemIsOpen((SystemOpenType)systemType);

    /// <summary>Whether the system of that unlock row (configuration id) is open.</summary>
    public bool SystemIsOpenByCfgID(int cfgId) => openedSystems.Values.Any(data => data.CfgID == cfgId);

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

    /// <summary>Opens or closes the system of an unlock row outside the unlock rules (developer tools and tests).</summary>
    public void SetSystemCfgOpen(int cfgId, bool open)
    {
        var data = systemItems.Find(item => item.CfgID == cfgId) ?? openedSystems.Values.FirstOrDefault(item => item.CfgID == cfgId)
            ?? new SystemItemData(SystemOpenType.None) { CfgID = cfgId };
        SetSystemOpen(data, open);
    }

    public void SetOpenAll(bool openAll) => OpenAll = openAll;

    /// <summary>Whether a system jump leads anywhere now: its row exists and names no system, or an open one.</summary>
    public bool CheckCanSystemJump(int jumpId) =>
        LocalDataManager.Instance.GetSystemJumpDataCell(jumpId) is { } row && (row.SysOpen < 1 || SystemIsOpenByCfgID(row.SysOpen));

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

    /// <summary>Drops the service with its listeners, for a fresh one.</summary>
    internal static void ResetInstance()
    {
        if (ms_instance is { _listening: true } service)
        {
            GlobalEvent.OnPlayerDataChange.RemoveListener(service.OnPlayerDataChange);
            GlobalEvent.TaskStageChange.RemoveListener(service.OnTaskStageChange);
            GlobalEvent.TestEvent.RemoveListener(service.OnTestEvent);
        }
        ms_instance = null;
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

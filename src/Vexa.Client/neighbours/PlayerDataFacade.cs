using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.SDK;
using VexaProject.Service.Time;
using VexaProject.Service.User;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>
/// The small entry points over other parts of the client that the native code and the scripts reach through the
/// world manager: the main player's attributes, instance progress, the native modules, the function and battle
/// services, the server's global information, the announcement document, the HUD switches and the new-player step
/// reports to the platform SDK.
/// </summary>
internal sealed class PlayerDataFacade(GameManager world) : IPlayerDataFacade
{
    // The kind of the SDK's pre-event that new-player steps are reported as.
    private const int NewPlayerStepKind = 2;

    private const string RepeatableStep = "14_1000512_102";
    private const int PaidFunctionsRow = 319;
    private const string AnnouncementFolder = "/static/";

    public bool IsReportNewPlayerLog { get; set; }
    private readonly List<string> _reportedNewPlayerSteps = [];

    public IReadOnlyList<string> m_ReportNewPlayerLogCache => _reportedNewPlayerSteps;
    public int m_SpecialFlagIndex { get; private set; } = 1;
    public GloInfoSrvRet? GloInfoSrv { get; private set; }

    /// <summary>The announcement service's base address; the active login service unless set.</summary>
    public string? AnnouncementBaseAddress { get; set; }

    public int GetPlayerEXP() => Attrs()?.GetIntValue("PlayerExp") ?? 0;

    public int GetSkillPoint() => Attrs()?.GetIntValue("SkillPoint") ?? 0;

    public int GetPartnerStarById(int partnerId) => PartnerManager.Instance.GetPartnerStarById(partnerId);

    public int GetSkillPointUsed() => Attrs()?.GetIntValue("SkillPointUsed") ?? 0;

    public int GetPlayerCollectEnergy() => Attrs()?.GetIntValue("CollectEnergy") ?? 0;

    public string GetPlayerName() => Attrs()?.GetStrValue("Name") ?? string.Empty;

    public int GetPlayerLevel() => Attrs()?.GetIntValue("PlayerLevel") ?? 0;

    /// <summary>The pushed hero record, or null.</summary>
    public HeroMD? HeroMD => (FixMessageManager.Instance.FindMDMgr("hero") as HeroMDMgr)?.GetHeroMD();

    /// <summary>The sum of the levels of the hero's job skills; 0 without a hero record.</summary>
    public int HeroSkillTotalLevel()
    {
        var total = 0;
        foreach (var skill in HeroMD?.JobSkillModel?.AllSkill ?? [])
        {
            total += skill.SkillLevel;
        }

        return total;
    }

    /// <summary>The hero record's job; 0 when there is none or it is below 1.</summary>
    public int GetMDJobID() => HeroMD is { Job: >= 1 } hero ? hero.Job : 0;

    public int GetPlayerJob() => Attrs()?.GetUIntValue("Job") is { } job and not 0 ? (int)job : GetMDJobID();

    /// <summary>The base job of the main player's job (its data's, else the hero record's); the job itself without a job row.</summary>
    public int GetPlayJobBaseID()
    {
        var job = Attrs() is { } attrs ? (int)attrs.GetUIntValue("Job") : GetMDJobID();
        return LocalDataManager.Instance.GetJobDataCell(job)?.BaseJob ?? job;
    }

    public int GetRemainCount(int counterId) => Counters()?.GetRemainCount(counterId) ?? 0;

    public int GetAddCount(int counterId) => Counters()?.GetAddCount(counterId) ?? 0;

    /// <summary>The personal daily record holds the instance's key (id in the top 16 bits, difficulty in the low 48), whatever its value.</summary>
    public bool IsDailyCopyPassed(ulong id, ulong diff)
    {
        var key = (id << 48) | (diff & 0xFFFF_FFFF_FFFF);
        return PersonDaily()?.InsData?.DailyDatas.ContainsKey(key) == true;
    }

    public bool IsTeamCopyPassed(int id) => PersonDaily()?.TeamDailyData?.PassList.GetValueOrDefault(id) == true;

    /// <summary>The highest resonance stage of the player's job whose level the equipment slots' resonance level reaches; 0 when none.</summary>
    public int GetEquipSlotAvgResonateLv(int resonateLv)
    {
        var job = GetPlayerJob();
        var stage = 0;
        for (var s = 1; s <= LocalDataManager.Instance.GetJobMaxResonanceLv(job); s++)
        {
            if (LocalDataManager.Instance.GetEquipSlotResonanceDataCell(s, job) is { } row && row.Level <= resonateLv)
            {
                stage = s;
            }
        }
        return stage;
    }

    public bool IsBlackBoard(string key, int value) =>
        ModuleManager.Instance.GetModule(ModuleDef.Name.EctypeModule) is EctypeModule ectype
        && ectype.BlackBoards.TryGetValue(world.mainPlayerId, out var board) && board.TryGetValue(key, out var stored) && stored == value;

    /// <summary>The count the first target of the task asks for; 0 without the task configuration, the task or a target.</summary>
    public int GetSevenDayTaskMaxNum(uint taskID) =>
        Vexa.Client.Tasks.TaskManager.GetConfig(taskID)?.TaskFinishInfo?.Targets is [{ Target: { } first }, ..] ? first.MaxNum : 0;

    /// <summary>Whole seconds until the instance ends (negative after it); 0 without the dungeon module.</summary>
    public long GetEctypeLeftTime() =>
        ModuleManager.Instance.GetModule(ModuleDef.Name.EctypeModule) is EctypeModule ectype
            ? (ectype.EctypeEndTime - TimeManager.Instance.GetServerTimeStamp()) / 1000
            : 0;

    /// <summary>The running instance's end in server milliseconds; null without the dungeon module.</summary>
    public long? GetEctypeEndTime() =>
        ModuleManager.Instance.GetModule(ModuleDef.Name.EctypeModule) is EctypeModule ectype ? ectype.EctypeEndTime : null;

    /// <summary>Whether the instance allows a revive in place: all but 10v10 spaces, and always without the dungeon module.</summary>
    public bool IsEctypeCanPerfectReborn() =>
        ModuleManager.Instance.GetModule(ModuleDef.Name.EctypeModule) is not EctypeModule ectype || ectype.IsCanPerfectReborn();

    public static RingTaskModule? GetRingTaskModule() => ModuleManager.Instance.GetModule(ModuleDef.Name.RingTaskModule) as RingTaskModule;

    public static EquipSlotControllerModule? GetEquipSlotModule() => ModuleManager.Instance.GetModule(ModuleDef.Name.EquipSlotControllerModule) as EquipSlotControllerModule;

    public void CheckRingTaskGetInfo() => GetRingTaskModule()?.CheckRingTaskGetInfo();

    public void ReportSDKLevelUp(string roleName, int level)
    {
        if (UserManager.Instance.MainUserData is not { } user)
        {
            return;
        }

        var culture = CultureInfo.InvariantCulture;
        SDKManager.Instance.ReportSDKLevelUp(user.groupID.ToString(culture), user.groupName ?? string.Empty, user.playerRoleId.ToString(culture), roleName,
            level.ToString(culture), GameLoginInfo.GetCreateTime().ToString(culture), string.Empty, string.Empty);
    }

    public void ClearEquipSlotDatas() => GetEquipSlotModule()?.ClearEquipSlotDatas();

    public EquipSlotData? GetEquipSlotData(int slotId) => GetEquipSlotModule()?.GetEquipSlotData(slotId);

    public int GetEquipSlotResonateLv() => GetEquipSlotModule()?.GetEquipSlotResonateLv() ?? 0;

    public void OpenAutoBattle()
    {
        if (!BattleManager.Instance.IsAutoBattling)
        {
            BattleManager.Instance.Start();
        }
    }

    public bool IsUnLockPayFunction() => LocalDataManager.Instance.GetSystemDataCell(PaidFunctionsRow)?.Value == 1;

    public void OnGloInfoSrvRetMsg(MessageHandleData data) => GloInfoSrv = data.data as GloInfoSrvRet;

    public int OpenServerDay() => GloInfoSrv?.OpenServerDay ?? 0;

    public int OpenShowServerDay() => GloInfoSrv?.ShownOpenServerDay ?? 0;

    public void SetPvpStatus(int status)
    {
        if (UIManager.Instance.M_Current_UIPage is VexaWorldPage page)
        {
            page.PVPSignUpStatus = status;
        }
    }

    public void CreateMainPlayerPanel()
    {
        if (UIManager.Instance.M_Current_UIPage is VexaWorldPage page)
        {
            page.CreateMainPlayerPanel();
        }
    }

    public void SetActRedpoint(bool show)
    {
        if (UIManager.Instance.M_Current_UIPage is VexaWorldPage page)
        {
            page.SetActRedpoint(show);
        }
    }

    public string GetAnnouncementID() => SDKManager.Instance.GetChannelID() ?? "999";

    /// <summary>
    /// Fetches the announcement document of the platform channel (20 s time-out) and hands it to <paramref name="cb"/>
    /// on the main thread as it was parsed: its texts may carry the announcement's own rich-text markup. A failed
    /// fetch is logged and <paramref name="cb"/> is not called.
    /// </summary>
    public void GetHttpAnnouncement(Action<Announcements?>? cb)
    {
        var url = AnnouncementAddress() + AnnouncementFolder + Uri.EscapeDataString(GetAnnouncementID()) + ".json";
        // The HTTP operation logs a failed request itself.
        HttpUtils.SendGetHttp<object, Announcements>(url, null, (reply, success) =>
        {
            if (success)
            {
                cb?.Invoke(reply);
            }
        });
    }

    /// <summary>Reports one tutorial step to the SDK once; the repeatable step gets a new suffix each time.</summary>
    public void EventPreNewPlayerEvent(string stepId)
    {
        if (!IsReportNewPlayerLog)
        {
            return;
        }

        if (stepId == RepeatableStep)
        {
            stepId += "_" + m_SpecialFlagIndex++;
        }

        if (_reportedNewPlayerSteps.Contains(stepId))
        {
            Debuger.LogWarning("[SDK] 新手上报 预处理事件打点 重复打点了 EventPreEvent: " + stepId + " ");
            return;
        }
        _reportedNewPlayerSteps.Add(stepId);
        Debuger.Log("[SDK] 新手上报 预处理事件打点 EventPreEvent: " + stepId + " ");
        SDKManager.Instance.EventPreNewPlayerEvent(stepId, NewPlayerStepKind);
    }

    public void ReportNewPlayerStep(string stepId) => SDKManager.Instance.EventPreNewPlayerEvent(stepId, NewPlayerStepKind);

    /// <summary>A new game reports again from its start.</summary>
    public void ResetReports()
    {
        IsReportNewPlayerLog = false;
        _reportedNewPlayerSteps.Clear();
        m_SpecialFlagIndex = 1;
    }

    private static ComCountMDMgr? Counters() => FixMessageManager.Instance.FindMDMgr("comcount") as ComCountMDMgr;

    private static PDinfoMD? PersonDaily() => (FixMessageManager.Instance.FindMDMgr("persondaily") as PDinfoMDMgr)?.GetPDinfoMD();

    private VitalSignAttrData? Attrs() => world.M_MainPlayerCtrlBase?.EntityData?.Attrs;

    private string AnnouncementAddress() =>
        AnnouncementBaseAddress ?? (RemoteConfig.LoginUrls.TryGetValue(RemoteConfig.ActiveUrl, out var login) ? login.ip ?? string.Empty : string.Empty);
}

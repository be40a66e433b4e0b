using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>The main player's records, counters and server information, and the game services the world manager speaks for. Built by the game; the world manager hands its work to it.</summary>
internal interface IPlayerDataFacade
{
    bool IsReportNewPlayerLog { get; set; }

    GloInfoSrvRet? GloInfoSrv { get; }

    string? AnnouncementBaseAddress { get; set; }

    IReadOnlyList<string> m_ReportNewPlayerLogCache { get; }

    int m_SpecialFlagIndex { get; }

    HeroMD? HeroMD { get; }

    int GetPlayerEXP();

    int GetSkillPoint();

    int GetPartnerStarById(int partnerId);

    int GetSkillPointUsed();

    int GetPlayerCollectEnergy();

    string GetPlayerName();

    int GetPlayerLevel();

    int HeroSkillTotalLevel();

    int GetMDJobID();

    int GetPlayerJob();

    int GetPlayJobBaseID();

    int GetRemainCount(int counterId);

    int GetAddCount(int counterId);

    bool IsDailyCopyPassed(ulong id, ulong diff);

    bool IsTeamCopyPassed(int id);

    int GetEquipSlotAvgResonateLv(int resonateLv);

    bool IsBlackBoard(string key, int value);

    int GetSevenDayTaskMaxNum(uint taskID);

    long GetEctypeLeftTime();

    long? GetEctypeEndTime();

    bool IsEctypeCanPerfectReborn();

    void CheckRingTaskGetInfo();

    /// <summary>Tells the platform SDK that the main user's role reached the level; nothing without the main user's data.</summary>
    void ReportSDKLevelUp(string roleName, int level);

    void ClearEquipSlotDatas();

    EquipSlotData? GetEquipSlotData(int slotId);

    int GetEquipSlotResonateLv();

    void OpenAutoBattle();

    bool IsUnLockPayFunction();

    void OnGloInfoSrvRetMsg(MessageHandleData data);

    int OpenServerDay();

    int OpenShowServerDay();

    void SetPvpStatus(int status);

    void CreateMainPlayerPanel();

    void SetActRedpoint(bool show);

    string GetAnnouncementID();

    void GetHttpAnnouncement(Action<Announcements?>? cb);

    void EventPreNewPlayerEvent(string stepId);

    /// <summary>Reports a new-player step to the SDK as it stands, every time, whatever the tutorial log's switch.</summary>
    void ReportNewPlayerStep(string stepId);

    void ResetReports();
}

using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.User;

namespace Vexa.Client.Services;

// Identity, the pushed records read once and kept until a relogin, and the team-dungeon notices.
public sealed partial class BusinessManager
{
    private BankPlayerMD? m_BankPlayerMD;
    private UserSundryMD? m_UserSundryMD;
    private LifeSkillUserDataMDMgr? m_LifeSkillUserDataMDMgr;
    private UserSceneLogicDataMD? m_UserSceneLogicDataMD;
    private ItemMDMgr? itemMDMgr;
    private TDEntryOpenNtf? tDEntryOpenNtf;
    private TDMemberJoinNtf? tDMemberJoinNtf;
    private readonly List<Action<TDEntryOpenNtf?>> _entryListeners = [];
    private readonly List<Action<TDMemberJoinNtf?>> _memberListeners = [];
    private MessageHandle? _onTeamInfo;
    private MessageHandle? _onSignOutTeam;
    private Action<AgainLoginType>? _onBackLogin;

    /// <summary>A treasure-dig end held while the player is outside a scene space; −1 for none.</summary>
    public int DigTreasureEndNtfCacheType { get; set; } = -1;

    public EntityCtrlBase? M_MainPlayerCtrlBase => GameManager.Instance.M_MainPlayerCtrlBase;

    public NPCEntityBase? GetMainPlayerEntity() => GameManager.Instance.GetEntityCtr(GameManager.Instance.mainPlayerId)?.M_Curr as NPCEntityBase;

    public ulong GetUserPID() => UserManager.Instance.MainUserData?.playerRoleId ?? 0;

    public ulong GetAccountID() => UserManager.Instance.MainUserData?.accountID ?? 0;

    public uint GetAreaID() => UserManager.Instance.MainUserData?.groupID ?? 0;

    public string GetAreaName() => UserManager.Instance.MainUserData?.groupName ?? string.Empty;

    public string GetChannelID() => "0";

    public void OnBeginCreating(int job, string animation) => (M_MainPlayerCtrlBase as PlayerCtrlGroup)?.OnBeginCreating(job, animation);

    public void OnEndCreating() => (M_MainPlayerCtrlBase as PlayerCtrlGroup)?.OnEndCreating();

    public bool IsCreating() => M_MainPlayerCtrlBase is PlayerCtrlGroup { Hero: not null } player && player.IsCreating();

    /// <summary>Asks the lobby to change to a map for an instance.</summary>
    public void EntityLevel(int mapId) => SendLobby(new MapChangeReq { MapID = mapId, ServerID = 0, SpType = 0, Reason = ChangeReason.Instance, SpaceID = 0 });

    public BankPlayerMD? M_BankPlayerMD => m_BankPlayerMD ??= (FixMessageManager.Instance.FindMDMgr("bankplayer") as BankPlayerMDMgr)?.GetBankPlayerMD();

    public UserSundryMD? M_UserSundryMD => m_UserSundryMD ??= (FixMessageManager.Instance.FindMDMgr("usersundry") as UserSundryMDMgr)?.GetUserSundryMD();

    public LifeSkillUserDataMDMgr? M_LifeSkillUserDataMDMgr => m_LifeSkillUserDataMDMgr ??= FixMessageManager.Instance.FindMDMgr("userLifeSkills") as LifeSkillUserDataMDMgr;

    public UserSceneLogicDataMD? M_UserSceneLogicDataMD => m_UserSceneLogicDataMD ??= SceneLogicData;

    public ItemMDMgr? GetItemMDMgr() => itemMDMgr ??= FixMessageManager.Instance.FindMDMgr(FixMessageManager.ItemsTable) as ItemMDMgr;

    public PartnerMDMgr? GetPartnerMDMgr() => FixMessageManager.Instance.FindMDMgr("partner") as PartnerMDMgr;

    /// <summary>The record's bytes as flags, eight per byte, the lowest bit first.</summary>
    public static List<bool> GetUserSundryData(BaseBinary? data)
    {
        var flags = new List<bool>();
        foreach (byte value in data?.Data?.ToByteArray() ?? [])
        {
            for (int bit = 0; bit < 8; bit++)
            {
                flags.Add((value & (1 << bit)) != 0);
            }
        }

        return flags;
    }

    /// <summary>
    /// A relogin of any kind: the records read so far are forgotten. The team notices with their listeners, the
    /// novice-stage flags, the item-load flag and a held treasure-dig end stay. It hears the game's return to login.
    /// </summary>
    public void OnReLogin(AgainLoginType againLoginType) => ClearData();

    /// <summary>Forgets the records read so far; the next reads take the caches' records again.</summary>
    public void ClearData()
    {
        itemMDMgr = null;
        m_BankPlayerMD = null;
        m_UserSundryMD = null;
        m_LifeSkillUserDataMDMgr = null;
        m_UserSceneLogicDataMD = null;
    }

    public TDEntryOpenNtf? GetTDEntryOpenNtf() => tDEntryOpenNtf;

    public TDMemberJoinNtf? GetTDMemberJoinNtf() => tDMemberJoinNtf;

    public void RegisterTDEntryOpenNtfChanageAction(Action<TDEntryOpenNtf?> listener) => _entryListeners.Add(listener);

    public void UnRegisterTDEntryOpenNtfChanageAction(Action<TDEntryOpenNtf?> listener) => _entryListeners.Remove(listener);

    public void RegisterTDMemberJoinNtfChanageAction(Action<TDMemberJoinNtf?> listener) => _memberListeners.Add(listener);

    public void UnRegisterTDMemberJoinNtfChanageAction(Action<TDMemberJoinNtf?> listener) => _memberListeners.Remove(listener);

    /// <summary>Tells the entry listeners, then the member-call listeners, the notices stored.</summary>
    public void OnInformTeamAction()
    {
        Inform(_entryListeners, tDEntryOpenNtf);
        Inform(_memberListeners, tDMemberJoinNtf);
    }

    public bool IsTreasuring() => GetTreasureData() is { TreasureEID: not 0, TreasureMapID: not 0, TreasureInterID: not 0 };

    private void InitRecords()
    {
        _onTeamInfo ??= OnTeamInfoSrvNtf;
        _onSignOutTeam ??= OnSignOutTeamRet;
        _onBackLogin ??= OnReLogin;
        ReleaseRecords();
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.TeamInfoSrvNtfID, _onTeamInfo, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.SignOutTeamRetID, _onSignOutTeam, this);
        GlobalEvent.OnBackLogin.AddListener(_onBackLogin);
    }

    private void ReleaseRecords()
    {
        if (_onTeamInfo is not null && _onSignOutTeam is not null)
        {
            NetworkManager.Instance.OffDirectMessage(MsgIDEnum.TeamInfoSrvNtfID, _onTeamInfo, this);
            NetworkManager.Instance.OffDirectMessage(MsgIDEnum.SignOutTeamRetID, _onSignOutTeam, this);
        }
        if (_onBackLogin is not null)
        {
            GlobalEvent.OnBackLogin.RemoveListener(_onBackLogin);
        }
    }

    private void OnTeamInfoSrvNtf(MessageHandleData data)
    {
        // A notice without its team record names no entry or call to keep: the held ones stay rather than the
        // handler failing on the missing record.
        if (data.data is not TeamInfoSrvNtf { TInfo: { } team })
        {
            return;
        }

        tDEntryOpenNtf = team.Entry;
        tDMemberJoinNtf = team.CallInfo;
        OnInformTeamAction();
    }

    // Only the player's own leaving closes the team-dungeon entry; the member call stays.
    private void OnSignOutTeamRet(MessageHandleData data)
    {
        if (data.data is SignOutTeamRet { Ret: SignOutTeamRet.Types.Result.Success } ret && ret.OutEid == GameManager.Instance.mainPlayerId)
        {
            tDEntryOpenNtf = null;
            Inform(_entryListeners, null);
        }
    }

    private static void Inform<T>(List<Action<T?>> listeners, T? notice)
        where T : class
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(notice);
        }
    }

    private static void SendLobby(Google.Protobuf.IMessage message) =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, message);
}

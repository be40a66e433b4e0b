using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Frame;
using ProtoMsg;
using SGF;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.Preload;
using VexaProject.Service.SDK;
using VexaProject.Service.User;
using VexaProject.UI.Login;
using VexaProjectDef;
using UserLoginReq = VexaProjectDef.UserLoginReq;

namespace VexaProject.Module;

/// <summary>
/// Business module 1: from the login page to the world. It logs in through the platform SDK (or, in a developer
/// build, by a typed id), talks to the login service (login, groups, pick, create, choose, delete), refreshes
/// the group list every 20 s once logged in, opens the two login windows and hands the chosen role to the game
/// connection. The login records are written only after the choice succeeded.
/// </summary>
public sealed class LoginModule : BusinessModule
{
    public const string USER_LOGIN_NEW = "userLoginNew";
    public const string BRANNIK_LOGIN_NEW = "brannikLoginNew";
    public const string GET_GROUP_LISTNew = "loginAfter/getGroupList";
    public const string GET_PICK_GROUP = "loginAfter/pickGroup";
    public const string CREATE_ROLE = "loginAfter/createRole";
    public const string GET_OWNER_GROUP_LIST = "loginAfter/getOwnerGroupList";
    public const string CHOOSE_HERO_HANDLER = "loginAfter/ChooseHeroHandler";
    public const string DELETE_HERO_HANDLER = "loginAfter/DeleteHeroHandler";

    // A role-choice request of its own has a path name beside the others; no step of the flow sends it.
    public const string GOD_CHOOSE_HERO_REQ = "GodChooseHeroReq";

    public const string LoginPagePath = "Login/Template/UILoginPage";
    public const string DEFAULT_CHANNEL = "1";

    public const string LoginMusic = "BGM_Login";

    private const float GroupListPeriod = 20f;
    private const string RecordFile = "data";
    private const int RequestTimeoutMs = 20000;

    // Where the world camera looks at the login scene from.
    private static readonly System.Numerics.Vector3 LoginCameraAngles = new(5f, 0f, 0f);
    private static readonly System.Numerics.Vector3 LoginCameraPosition = new(0f, 1.2f, -2.7f);

    public readonly string TagFlag = "[LoginModule]";
    public string GameServerIpAddress = string.Empty;

    // The records are kept under the address as configured or typed: the service inside this program answers on a
    // new port each run, and records under that port would be lost at every restart.
    private string m_RecordAddress = string.Empty;

    private string m_RecordLoginID = string.Empty;
    private GroupInfo? m_GroupInfo;
    private ulong m_RecordLoginPID;
    private UserData? mainUserData;
    private int m_HidePageCount;
    private float m_GroupListCountdown = GroupListPeriod;
    private Action? m_RefreshGroupList;
    private readonly VexaBaseDelegate _fixUpdate;
    private readonly BrannikLoginNewReq brannikLoginNewReq = new();
    private readonly Dictionary<string, bool> DelayInvokerDic = [];
    private bool _subscribedToSdk;
    private bool _released;

    // One login at a time: the login service keeps one login per account, so a second login's token would void the
    // first one's while the windows still carry it. The SDK's own login screens count until the SDK answers, a login
    // request until its reply is in or its time-out has passed: a request that failed in transport calls nothing
    // back, and would otherwise bar every later login.
    private const string LoginWaitGroup = "LoginModule.LoginWait";
    private bool _sdkLoginAsked;
    private bool _loginRequestUnanswered;

    private bool IsLoginUnderWay => _sdkLoginAsked || _loginRequestUnanswered;

    /// <summary>
    /// A login was started since the module was shown or the player logged out: the login page's own SDK login at
    /// its moment is then not wanted, as a second login would void the first one's token.
    /// </summary>
    public bool LoginStarted { get; private set; }

    public LoginModule() => _fixUpdate = OnFixUpdate;

    public GroupInfo? RecommendGroupInfo { get; private set; }

    public UILoginPage? M_UILoginPage { get; set; }

    public AgainLoginType M_AgainLoginType { get; private set; }

    public bool IsAutoTipsAnnouncement { get; private set; }

    public string M_RecordLoginID => m_RecordLoginID;

    public int M_HidePageCount => m_HidePageCount;

    public GroupInfo? M_GroupInfo
    {
        get => m_GroupInfo;
        set => m_GroupInfo = value is null ? null : GetGroupInfoById(value.groupID) ?? value;
    }

    /// <summary>The role last chosen on the picked group, from the records on first read.</summary>
    public ulong M_RecordLoginPID
    {
        get
        {
            if (m_RecordLoginPID == 0 && GameLoginInfo.M_PickGroupReq is { } pick)
            {
                var key = RecordKey(E_RecordType.RecordLoginPID, m_RecordAddress, m_RecordLoginID, pick.GroupID.ToString(CultureInfo.InvariantCulture));
                if (KeyExists(key, RecordFile))
                {
                    m_RecordLoginPID = Load<ulong>(key, RecordFile);
                }
            }

            return m_RecordLoginPID;
        }
    }

    /// <summary>Shown after boot (no argument) or after a relogin (the reason).</summary>
    [ModuleMessageHandler]
    protected override void Show(object? arg)
    {
        _released = false;
        LoginStarted = false;
        GameConfig.FirstMachineCheckCache = GameConfig.MachineQualityLevel;
        GameConfig.MachineQualityLevel = MachineQualityLevel.TopLevel;
        AppMain.Live?.UseHighLevelSetting();
        var recorded = KeyExists(RecordKey(E_RecordType.RecordLoginIP), RecordFile) ? Load<string>(RecordKey(E_RecordType.RecordLoginIP), RecordFile) : null;
        UseLoginAddress(string.IsNullOrWhiteSpace(recorded) ? GlobalDataConfig.Instance.GetUrl() : recorded);
        Debuger.Log(TagFlag, "登录服ip=" + GameServerIpAddress);
        var idKey = RecordKey(E_RecordType.RecordLoginID, m_RecordAddress);
        if (KeyExists(idKey, RecordFile))
        {
            m_RecordLoginID = Load<string>(idKey, RecordFile) ?? string.Empty;
        }

        GetRecordGroupInfo();
        DelayInvokerDic.Clear();
        m_GroupListCountdown = GroupListPeriod;
        SoundManager.Instance.PlayEventBGMName(LoginMusic);
        // The world camera, the entity UI layer and the entity root show the login scene; a world left behind may have hidden them.
        CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.SceneObject.SetActive(true);
        DynamicUIRoot.EntityUIRoot?.SetActive(true);
        EntityRoot.Instance.SceneObject.SetActive(true);
        GameManager.Instance.IsLoginInitState = true;
        Debuger.Log(TagFlag, "[公告] LoginModule Show set IsLoginInitState : True");
        var again = arg is AgainLoginType type ? type : (AgainLoginType?)null;
        UIManager.Instance.OpenPage(LoginPagePath, null, () => OnPageOpened(again));
    }

    private void OnPageOpened(AgainLoginType? again)
    {
        m_HidePageCount = 0;
        CameraManager.Instance.SetBattlePos(LoginCameraAngles, LoginCameraPosition);
        M_AgainLoginType = again ?? AgainLoginType.AgainLogin;
        switch (M_AgainLoginType)
        {
            case AgainLoginType.BacktrackSelectRole or AgainLoginType.ChangeLanguage:
                IsAutoTipsAnnouncement = true;
                SelectServiceId(GameLoginInfo.M_PickGroupReq.GroupID);
                Page()?.ShowLoginInfoPanel(m_RecordLoginID);
                break;
            case AgainLoginType.None or AgainLoginType.AgainLogin:
                AutoLogin();
                if (!_subscribedToSdk)
                {
                    GlobalEvent.OnSDKEvent.AddListener(OnSDKEvent);
                    _subscribedToSdk = true;
                }

                UIManager.Instance.GetLoadingView()?.OnProcessBlackEnd();
                break;
        }
    }

    /// <summary>The login button: the SDK's login, or the developer login when the SDK is not there.</summary>
    public void ClickLogin()
    {
        if (IsLoginUnderWay)
        {
            Debuger.Log(TagFlag, "a login is under way; the press waits for its answer");
            return;
        }

        var sdk = SDKManager.Instance;
        if (sdk.IsInit && sdk.IsLogined)
        {
            LoginGame();
        }
        else if (sdk.IsInit)
        {
            _sdkLoginAsked = true;
            LoginStarted = true;
            sdk.Login();
        }
        else
        {
            Debuger.LogWarning(TagFlag, "[sdk] ClickLogin, sdk 未初始化,  ---》UserDevLogin");
            UserDevLogin();
        }
    }

    public void UserDevLogin()
    {
        if (string.IsNullOrWhiteSpace(m_RecordLoginID))
        {
            Page()?.ShowLoginPanel();
            return;
        }

        UserDevLogin(m_RecordLoginID);
    }

    /// <summary>The login by naming an account: only in a developer build, and the login service takes it only from this machine.</summary>
    public void UserDevLogin(string loginId)
    {
        if (!GameApp.Instance.IsDeveloperBuild)
        {
            Debuger.LogWarning(TagFlag, "the developer login is off in this build");
            return;
        }

        if (_loginRequestUnanswered)
        {
            Debuger.Log(TagFlag, "a login is under way; no second login request is sent");
            return;
        }

        m_RecordLoginID = loginId;
        GetRecordGroupInfo();
        GameLoginInfo.M_UserLoginReq.Openid = loginId;
        GameLoginInfo.M_UserLoginReq.Channel = DEFAULT_CHANNEL;
        AwaitLoginReply();
        LoginStarted = true;
        SendHttpReq<UserLoginReq, UserLoginRet>(USER_LOGIN_NEW, GameLoginInfo.M_UserLoginReq, UserDevLoginCallBack);
        StartSpinner(USER_LOGIN_NEW);
    }

    public void AutoLogin()
    {
        var sdk = SDKManager.Instance;
        if (!sdk.IsInit || !sdk.IsLogined)
        {
            return;
        }

        if (sdk.IsMainLand && !sdk.IsRealName)
        {
            Debuger.LogWarning(TagFlag, "[sdk] 当前未实名, 所以 autoLogin 不做任何事");
            return;
        }

        LoginGame();
    }

    public void LoginGame()
    {
        var sdk = SDKManager.Instance;
        if (sdk.IsMainLand && !sdk.IsAdult)
        {
            OnChildLogin();
        }
        else
        {
            SendBrannikLogin();
        }
    }

    public void OnSDKLgoinSuccessed()
    {
        var sdk = SDKManager.Instance;
        m_RecordLoginID = sdk.sdkLoginResult?.userId ?? string.Empty;
        GetRecordGroupInfo();
        Debuger.LogWarning(TagFlag, string.Format(CultureInfo.InvariantCulture, "[SDK] 进入sdk登录回调流程, IsAdult: {0} , 是否绑定IDCard: {1}, 是否是海外: {2} ", sdk.IsAdult, sdk.IsRealName, !sdk.IsMainLand));
        LoginGame();
    }

    /// <summary>A mainland minor logs in only in the holiday hour; otherwise the minor box, then the SDK logout.</summary>
    public void OnChildLogin()
    {
        if (SGF.Time.TimeUtils.IsServerNowHoliday())
        {
            SendBrannikLogin();
            return;
        }

        DelayInvoker.DelayInvoke(0f, _ =>
        {
            UIAPI.ShowMsgBox(44, _ => SDKManager.Instance.LoginOut());
        });
    }

    public void OnSDKLoginOut()
    {
        LoginStarted = false;
        m_RecordLoginID = string.Empty;
        m_GroupInfo = null;
        Debuger.Log(TagFlag, "[sdk] 登出成功, 准备执行 登出界面逻辑");
        Page()?.ShowLoginBase(string.Empty);
    }

    public void LoginOut()
    {
        LoginStarted = false;
        m_RecordLoginID = string.Empty;
        m_GroupInfo = null;
        M_AgainLoginType = AgainLoginType.AgainLogin;
        if (SDKManager.Instance.IsInit)
        {
            SDKManager.Instance.LoginOut();
        }
        else
        {
            Page()?.ShowLoginPanel();
        }
    }

    /// <summary>Sets the login address; the typed-address panel gives only http(s) addresses.</summary>
    public void SetLoginIP(string? address)
    {
        UseLoginAddress(address);
        Save(RecordKey(E_RecordType.RecordLoginIP), address ?? string.Empty, RecordFile);
    }

    private void UseLoginAddress(string? address)
    {
        m_RecordAddress = address ?? string.Empty;
        GameServerIpAddress = LoginAddress.Resolve(m_RecordAddress);
    }

    public void ShowAnnouncement()
    {
        if (SDKManager.Instance.IsInit || IsAutoTipsAnnouncement)
        {
            return;
        }

        IsAutoTipsAnnouncement = true;
        ModuleManager.Instance.SendMessage(AnnouncementModuleScript.Id, AnnouncementModuleScript.OnOpen, [2, true]);
    }

    public void GetOwnerGroupList()
    {
        if (GameLoginInfo.M_GetGroupListAck?.areaList is not { Count: > 0 })
        {
            GetGroupListNew(ok =>
            {
                if (ok)
                {
                    GetOwnerGroupList();
                }
            });
            return;
        }

        GameLoginInfo.M_GetSrvSingleReq = new GetSrvSingleReq { Openid = m_RecordLoginID, Channel = DEFAULT_CHANNEL };
        SendLoginHeaderHttpReq<GetSrvSingleReq, GetOwnerGroupListAck>(GET_OWNER_GROUP_LIST, GameLoginInfo.M_GetSrvSingleReq, reply =>
        {
            GameLoginInfo.M_GetOwnerGroupListAck = reply;
            GameManager.Instance.IsLoginInitState = false;
            Debuger.Log(TagFlag, "[公告] LoginModule OpenAreaListWindow set IsLoginInitState : False");
            UIManager.Instance.OpenWindowAsync(AreaListWindow.AssetPath, null, GameLoginInfo.M_GetGroupListAck);
        });
    }

    /// <summary>Picks a group and opens the role window on the reply; a group in maintenance is refused here.</summary>
    public void SelectServiceId(uint groupId)
    {
        if (GetGroupInfoById(groupId) is { groupLoad: < 0 })
        {
            Util.ShowMessage("服务器维护中", 2);
            return;
        }

        FillPick(groupId);
        SendLoginHeaderHttpReq<PickGroupReq, PickSrvAck>(GET_PICK_GROUP, GameLoginInfo.M_PickGroupReq, PickGroupCallBack);
        StartSpinner(GET_PICK_GROUP);
    }

    /// <summary>Picks a group for one of the account's roles; the callback is called once the pick has answered.</summary>
    public void LoginGroupId(uint groupId, Action<bool>? callback)
    {
        FillPick(groupId);
        SendLoginHeaderHttpReq<PickGroupReq, PickSrvAck>(GET_PICK_GROUP, GameLoginInfo.M_PickGroupReq, reply =>
        {
            GameLoginInfo.M_PickSrvAck = reply;
            if (reply is not null && IsFailure(reply.Result))
            {
                Util.ShowMessageByCode(reply.Result);
            }

            // The owned list goes on to choose its role whatever the pick answered; the choice has its own answer.
            callback?.Invoke(true);
        });
    }

    public void CreateAccount(string nickName, int modelId, int jobId, Action<bool>? callback)
    {
        var reply = GameLoginInfo.M_UserLoginNAck;
        Debuger.Log(TagFlag, string.Format(CultureInfo.InvariantCulture, "创建账号 UID={0},GroupID={1},NickName={2},ModelID={3},JobID={4}", reply?.UID, GameLoginInfo.M_PickGroupReq.GroupID, nickName, modelId, jobId));
        GameLoginInfo.M_UserCreateNPlayerReq = new UserCreateNPlayerReq
        {
            UID = reply?.UID ?? 0,
            GroupID = (int)GameLoginInfo.M_PickGroupReq.GroupID,
            NickName = nickName,
            ModelID = modelId,
            JobID = jobId,
            Equip1MainColor = "255;255;255",
            Equip1SubColor = "255;255;255",
        };
        SendLoginHeaderHttpReq<UserCreateNPlayerReq, UserCreateNPlayerAck>(CREATE_ROLE, GameLoginInfo.M_UserCreateNPlayerReq, ack => CreateAccountCallBack(ack, callback));
        StartSpinner(CREATE_ROLE);
    }

    /// <summary>
    /// Chooses the role: the login records are written at once, and kept whatever the reply; an accepted choice hands
    /// the role to the game connection.
    /// </summary>
    public void ChoseHeroAck(ulong roleId, Action<bool>? callback)
    {
        GameLoginInfo.M_ChooseHeroReq = new ChooseHeroReq
        {
            PID = roleId,
            GroupID = GameLoginInfo.M_PickGroupReq.GroupID,
            UID = GameLoginInfo.M_UserLoginNAck?.UID ?? 0,
        };
        GameLoginInfo.GameServerIpAddress = GameServerIpAddress;
        Debuger.Log(TagFlag, string.Format(CultureInfo.InvariantCulture, "选择那个角色进入游戏 pid={0},GroupID={1},UID={2}", roleId, GameLoginInfo.M_ChooseHeroReq.GroupID, GameLoginInfo.M_ChooseHeroReq.UID));
        SendLoginHeaderHttpReq<ChooseHeroReq, ChossHeroAck>(CHOOSE_HERO_HANDLER, GameLoginInfo.M_ChooseHeroReq, ack => ChossHeroAckCallBack(ack, callback));
        StartSpinner(CHOOSE_HERO_HANDLER);
        WriteChoiceRecords();
    }

    public void DeleteHeroAck(ulong roleId, uint groupId, Action<bool>? callback)
    {
        GameLoginInfo.M_DeleteHeroReq = new DeleteHeroReq { PID = roleId, GroupID = groupId, UID = GameLoginInfo.M_UserLoginNAck?.UID ?? 0 };
        DelayInvokerDic[DELETE_HERO_HANDLER] = true;
        SendLoginHeaderHttpReq<DeleteHeroReq, DeleteHeroAck>(DELETE_HERO_HANDLER, GameLoginInfo.M_DeleteHeroReq, ack =>
        {
            GameLoginInfo.M_DeleteHeroAck = ack;
            if (!Answered(DELETE_HERO_HANDLER, ack))
            {
                return;
            }

            if (IsFailure(ack.Result))
            {
                Util.ShowMessageByCode(ack.Result);
                Debuger.LogError(TagFlag, "[" + TagFlag + "] ChossHeroAckCallBack err=" + ack.ResultMsg);
                callback?.Invoke(false);
                return;
            }

            callback?.Invoke(true);
        });
        StartSpinner(DELETE_HERO_HANDLER);
    }

    public GroupInfo? GetGroupInfoById(uint groupId)
    {
        if (groupId == 0 || GameLoginInfo.M_GetGroupListAck?.areaList is not { } areas)
        {
            return null;
        }

        return areas.SelectMany(area => area?.GroupList ?? []).FirstOrDefault(group => group is not null && group.groupID == groupId);
    }

    /// <summary>The group order of the lists: −1 when x comes first.</summary>
    public int CompareToRecommedTime(GroupInfo? x, GroupInfo? y) => GroupOrder.Instance.Compare(x, y);

    public void RegisterRefreshGroupListAction(Action action) => m_RefreshGroupList += action;

    public void UnRegisterRefreshGroupListAction(Action action) => m_RefreshGroupList -= action;

    public void UpdateUILoginPageAreaData() => Page()?.SetDefaultAreaStateIcon();

    /// <summary>The page's hide counter: nested windows keep the page hidden until the last one closes.</summary>
    public void SetPageActive(bool show, bool force)
    {
        if (show)
        {
            m_HidePageCount = force ? 0 : m_HidePageCount - 1;
            if (m_HidePageCount > 0)
            {
                return;
            }

            m_HidePageCount = Math.Max(0, m_HidePageCount);
            Page()?.SetShow(true);
            return;
        }

        var before = m_HidePageCount;
        m_HidePageCount = force ? 1 : m_HidePageCount + 1;
        if (!force && before != 0)
        {
            return;
        }

        Page()?.SetShow(false);
    }

    public override void Release()
    {
        _released = true;
        GameLoginInfo.M_GetGroupListAck = null;
        GameLoginInfo.M_PickSrvAck = null;
        GameLoginInfo.M_UserCreateNPlayerAck = null;
        GameLoginInfo.M_GetOwnerGroupListAck = null;
        GameLoginInfo.M_DeleteHeroAck = null;
        DelayInvokerDic.Clear();
        MonoHelper.RemoveFixedUpdateListener(_fixUpdate, E_ModuleType.CommonBusiness, E_Priority.Middle);
        if (_subscribedToSdk)
        {
            GlobalEvent.OnSDKEvent.RemoveListener(OnSDKEvent);
            _subscribedToSdk = false;
        }

        VexaProject.Service.Resource.ResourceFormalManager.Instance.ForceClearMiddleResourceCache("Login");
        base.Release();
    }

    private void OnSDKEvent(string name, object? value)
    {
        if (name == "login")
        {
            _sdkLoginAsked = false;
        }

        if (_released || value is not true)
        {
            return;
        }

        if (name == "login")
        {
            OnSDKLgoinSuccessed();
        }
        else if (name == "loginOut")
        {
            OnSDKLoginOut();
        }
    }

    private void SendBrannikLogin()
    {
        var sdk = SDKManager.Instance;
        if (_loginRequestUnanswered)
        {
            Debuger.Log(TagFlag, "a login is under way; no second login request is sent");
        }
        else if (sdk.sdkLoginResult is { } result)
        {
            AwaitLoginReply();
            LoginStarted = true;
            GameLoginInfo.M_UserLoginReq.Openid = result.SdkUserName;
            GameLoginInfo.M_UserLoginReq.Channel = result.ChannelID;
            FormateSendSDKSeverLogin(result, sdk.postServerSDKData);
            SendHttpReq<BrannikLoginNewReq, UserLoginRet>(BRANNIK_LOGIN_NEW, brannikLoginNewReq, UserLoginNewCallBack);
        }

        if (!IsAutoTipsAnnouncement)
        {
            IsAutoTipsAnnouncement = true;
            ModuleManager.Instance.SendMessage(AnnouncementModuleScript.Id, AnnouncementModuleScript.OnOpen, [1, true]);
        }
    }

    private void FormateSendSDKSeverLogin(SKDLoginResult result, PostServerSDKData? device)
    {
        if (device is null)
        {
            Debuger.LogError(TagFlag, "[sdk] postServerSDKData 是 null！！！");
        }

        var values = device?.Entries().ToDictionary(entry => entry.Key, entry => entry.Value);
        var missing = brannikLoginNewReq.FillForSdkLogin(result.dataString ?? string.Empty, values);
        foreach (var key in device is null ? [] : missing)
        {
            Debuger.LogWarning(TagFlag, "[SDK] postServerSDKData " + key + " 没有!!!");
        }
    }

    private void UserDevLoginCallBack(UserLoginRet? reply)
    {
        if (reply is not null)
        {
            SetDelayInvoker(USER_LOGIN_NEW, false);
        }

        OnLoginReply(reply, developer: true);
    }

    private void UserLoginNewCallBack(UserLoginRet? reply) => OnLoginReply(reply, developer: false);

    private void AwaitLoginReply()
    {
        _loginRequestUnanswered = true;
        DelayInvoker.DelayInvoke(LoginWaitGroup, HttpUtils.DefaultTimeout, _ => _loginRequestUnanswered = false);
    }

    private void OnLoginReply(UserLoginRet? reply, bool developer)
    {
        DelayInvoker.CancelInvoke(LoginWaitGroup);
        _loginRequestUnanswered = false;
        GameLoginInfo.M_UserLoginNAck = reply;
        RoadLog.Step(RoadStep.LoginReply, reply is null ? "none" : "result=" + reply.Result);
        if (reply is null)
        {
            if (developer)
            {
                WaitOutSpinner(USER_LOGIN_NEW);
            }
            else
            {
                // The SDK login has no spinner: an unanswered one leaves the page as it is, and the player may press again.
                Debuger.LogWarning(TagFlag, "UserLoginNewCallBack 收到登录回复: 超时");
            }

            return;
        }

        if (IsFailure(reply.Result))
        {
            Util.ShowMessageByCode((int)reply.Result);
            if (!developer)
            {
                Debuger.LogWarning(TagFlag, "UserLoginNewCallBack 收到登录回复: 登录失败");
            }

            return;
        }

        GetGroupListNew(null);
        MonoHelper.RemoveFixedUpdateListener(_fixUpdate, E_ModuleType.CommonBusiness, E_Priority.Middle);
        MonoHelper.AddFixedUpdateListener(_fixUpdate, E_ModuleType.CommonBusiness, E_Priority.Middle);
        Page()?.ShowLoginInfoPanel(m_RecordLoginID);
    }

    private void GetGroupListNew(Action<bool>? callback)
    {
        SendLoginHeaderHttpReq<object, GetGroupListAck>(GET_GROUP_LISTNew, null, reply => ServiceListCallBack(reply, callback));
        if (callback is not null)
        {
            StartSpinner(GET_GROUP_LISTNew);
        }
    }

    /// <summary>
    /// Every reply, or its absence (a time-out), restarts the countdown; a request that failed in transport calls
    /// nothing back, and the refresh ends there. A time-out of a list asked for with a spinner lets that spinner run
    /// on to its tip, and the caller waits on.
    /// </summary>
    private void ServiceListCallBack(GetGroupListAck? reply, Action<bool>? callback)
    {
        m_GroupListCountdown = GroupListPeriod;
        if (reply is null && callback is not null && !_released)
        {
            WaitOutSpinner(GET_GROUP_LISTNew);
            return;
        }

        SetDelayInvoker(GET_GROUP_LISTNew, false);
        if (_released || reply is null)
        {
            return;
        }

        GameLoginInfo.M_GetGroupListAck = reply;
        if (IsFailure(reply.Result))
        {
            Debuger.LogWarning(TagFlag, string.Format(CultureInfo.InvariantCulture, "拉取服务器区服列表 Result={0}", reply.Result));
            callback?.Invoke(false);
            return;
        }

        callback?.Invoke(true);
        SetRecommendGroupInfo();
        if (m_GroupInfo is not null && GetGroupInfoById(m_GroupInfo.groupID) is { } listed)
        {
            m_GroupInfo = listed;
        }

        m_RefreshGroupList?.Invoke();
    }

    private void OnFixUpdate()
    {
        if (m_GroupListCountdown <= 0f)
        {
            return;
        }

        m_GroupListCountdown -= Vexa.Engine.GameTime.FixedDeltaTime;
        if (m_GroupListCountdown <= 0f)
        {
            GetGroupListNew(null);
        }
    }

    private void SetRecommendGroupInfo()
    {
        RecommendGroupInfo = null;
        if (GameLoginInfo.M_GetGroupListAck?.areaList is not [{ } first, ..] || first.GroupList is null)
        {
            return;
        }

        first.GroupList.Sort(GroupOrder.Instance);
        RecommendGroupInfo = first.GroupList.FirstOrDefault();
    }

    private void FillPick(uint groupId)
    {
        GameLoginInfo.M_PickGroupReq.Channel = DEFAULT_CHANNEL;
        GameLoginInfo.M_PickGroupReq.GroupID = groupId;
        GameLoginInfo.M_PickGroupReq.Openid = m_RecordLoginID;
    }

    private void PickGroupCallBack(PickSrvAck? reply)
    {
        GameLoginInfo.M_PickSrvAck = reply;
        RoadLog.Step(RoadStep.Group, "id=" + GameLoginInfo.M_PickGroupReq.GroupID + (reply is null ? " none" : " result=" + reply.Result + " roles=" + (reply.PlayerData?.Count ?? 0)));
        if (!Answered(GET_PICK_GROUP, reply))
        {
            return;
        }

        if (IsFailure(reply.Result))
        {
            Util.ShowMessageByCode(reply.Result);
            return;
        }

        GameManager.Instance.IsLoginInitState = false;
        Debuger.Log(TagFlag, "[公告] LoginModule PickGroupCallBack set IsLoginInitState : False");
        UIManager.Instance.OpenWindowAsync(CreateRoleWindow.AssetPath, null, reply);
    }

    private void CreateAccountCallBack(UserCreateNPlayerAck? reply, Action<bool>? callback)
    {
        GameLoginInfo.M_UserCreateNPlayerAck = reply;
        if (!Answered(CREATE_ROLE, reply))
        {
            return;
        }

        if (IsFailure(reply.Result) || reply.PlayerData is not [{ } created, ..])
        {
            Util.ShowMessageByCode(reply.Result);
            callback?.Invoke(false);
            return;
        }

        var groupId = GameLoginInfo.M_PickGroupReq.GroupID;
        SDKManager.Instance.ReportSDKCreateRole(groupId.ToString(CultureInfo.InvariantCulture), GetGroupInfoById(groupId)?.groupName ?? string.Empty,
            created.PID.ToString(CultureInfo.InvariantCulture), GameLoginInfo.M_UserCreateNPlayerReq?.NickName ?? string.Empty, "1",
            GameLoginInfo.GetCreateTime().ToString(CultureInfo.InvariantCulture), string.Empty, string.Empty);
        callback?.Invoke(true);
        ChoseHeroAck(created.PID, null);
    }

    private void ChossHeroAckCallBack(ChossHeroAck? reply, Action<bool>? callback)
    {
        GameLoginInfo.M_ChossHeroAck = reply;
        RoadLog.Step(RoadStep.Role, "pid=" + GameLoginInfo.M_ChooseHeroReq?.PID + (reply is null ? " none" : " result=" + reply.Result));
        if (!Answered(CHOOSE_HERO_HANDLER, reply))
        {
            return;
        }

        if (IsFailure(reply.Result))
        {
            Util.ShowMessageByCode(reply.Result);
            callback?.Invoke(false);
            SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.LOGIN_FAIL, string.Empty);
            return;
        }

        OnLoginSuccessed(callback);
    }

    private void WriteChoiceRecords()
    {
        var request = GameLoginInfo.M_ChooseHeroReq!;
        Save(RecordKey(E_RecordType.RecordLoginID, m_RecordAddress), m_RecordLoginID, RecordFile);
        Save(RecordKey(E_RecordType.RecordGroupInfo, m_RecordAddress, m_RecordLoginID), m_GroupInfo, RecordFile);
        Save(RecordKey(E_RecordType.RecordLoginPID, m_RecordAddress, m_RecordLoginID, request.GroupID.ToString(CultureInfo.InvariantCulture)), request.PID, RecordFile);
    }

    private void OnLoginSuccessed(Action<bool>? callback)
    {
        var request = GameLoginInfo.M_ChooseHeroReq!;
        mainUserData = new UserData
        {
            playerRoleId = request.PID,
            accountID = GameLoginInfo.M_UserLoginNAck?.UID ?? 0,
            groupID = request.GroupID,
            groupName = m_GroupInfo?.groupName,
        };
        var chosen = GameLoginInfo.M_PickSrvAck?.PlayerData?.FirstOrDefault(role => role?.PID == request.PID);
        SDKManager.Instance.ReportSDKEnterGame(request.GroupID.ToString(CultureInfo.InvariantCulture), m_GroupInfo?.groupName ?? string.Empty,
            request.PID.ToString(CultureInfo.InvariantCulture), chosen?.NickName ?? string.Empty, "1",
            GameLoginInfo.GetCreateTime().ToString(CultureInfo.InvariantCulture), string.Empty, string.Empty);
        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.LOGIN_SUC, string.Empty);
        UserManager.Instance.UpdateMainUserData(mainUserData);
        BattleManager.Instance.InitForbiddeAutoPlaySkills();
        AppConfig.IsFirstLogin = false;
        VexaScenesManager.Instance.CreateRoleLoadMap = true; // the first map load fades from this black, not a loading screen
        var loading = UIManager.Instance.GetLoadingView();
        loading?.OnPlayBlackDOFade(true, 1f, null);
        loading?.OnShowSpecialLoading();
        VexaWorldSocketMsg.Start();
        GameConfig.MachineQualityLevel = GameConfig.FirstMachineCheckCache;
        AppMain.Live?.SetQualityLevel(GameConfig.MachineQualityLevel);
        Debuger.LogWarning(TagFlag, "[" + TagFlag + "] 登录流程 ChossHeroAckCallBack ShowModule=VexaWorldModule");
        callback?.Invoke(true);
        ModuleManager.Instance.ReleaseModule(this);
        Debuger.LogWarning(TagFlag, "[" + TagFlag + "] 登录流程 ChossHeroAckCallBack ReleaseModule=LoginModule");
    }

    private void GetRecordGroupInfo()
    {
        m_GroupInfo = null;
        if (string.IsNullOrEmpty(m_RecordLoginID))
        {
            return;
        }

        var key = RecordKey(E_RecordType.RecordGroupInfo, m_RecordAddress, m_RecordLoginID);
        if (KeyExists(key, RecordFile))
        {
            M_GroupInfo = Load<GroupInfo?>(key, RecordFile);
        }
    }

    /// <summary>A spinner opens only when the reply is still missing 1 s after sending.</summary>
    private void StartSpinner(string path) => DelayInvoker.DelayInvoke(path, 1f, _ => ShowSpinner(path));

    /// <summary>Opens the path's spinner, which closes at the reply or ends after 20 s with the time-out tip.</summary>
    private void ShowSpinner(string path)
    {
        DelayInvokerDic[path] = true;
        UIAPI.ShowRequestLoading2(RequestTimeoutMs, TimeoutTip, null, LanguageManager.Instance.GetLanguageByKey(SpinnerText(path)), LoadingWidgetTypeEnum.AwaitResponse);
    }

    /// <summary>Whether a request came back with its reply, which ends its wait; one without runs on to its time-out (<see cref="WaitOutSpinner"/>).</summary>
    private bool Answered(string path, [NotNullWhen(true)] object? reply)
    {
        if (reply is null)
        {
            WaitOutSpinner(path);
            return false;
        }

        SetDelayInvoker(path, false);
        return true;
    }

    /// <summary>
    /// A request that came back without a reply (the HTTP layer's time-out, or an empty body): a spinner already open,
    /// or about to open, runs on to its own time-out tip, about 21 s after sending; otherwise one opens now and waits out
    /// its 20 s. Opening the running spinner again would hold the player for a second 20 s before the tip.
    /// </summary>
    private void WaitOutSpinner(string path)
    {
        if (DelayInvokerDic.GetValueOrDefault(path))
        {
            return;
        }

        DelayInvoker.CancelInvoke(path);
        ShowSpinner(path);
    }

    private void SetDelayInvoker(string path, bool state)
    {
        DelayInvoker.CancelInvoke(path);
        if (DelayInvokerDic.GetValueOrDefault(path))
        {
            UIAPI.CloseRequestLoading2();
        }

        DelayInvokerDic[path] = state;
    }

    private static string SpinnerText(string path) => path switch
    {
        USER_LOGIN_NEW => "RequestLoadingTips_1",
        CHOOSE_HERO_HANDLER => "RequestLoadingTips_5",
        DELETE_HERO_HANDLER => "RequestLoadingTips_4",
        _ => "RequestLoadingTips_3",
    };

    private static void TimeoutTip() => Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("RequestTimeoutTips"));

    /// <summary>A result up to 1 is success; one above it is a code of the return-message table.</summary>
    private static bool IsFailure(long result) => result > 1;

    /// <summary>The cached page while it exists, else the current page when it is a login page.</summary>
    private UILoginPage? Page() => M_UILoginPage is { IsDestroyed: false } page ? page
        : UIManager.Instance.M_Current_UIPage is UILoginPage { IsDestroyed: false } current && current.SceneObject.Name.Contains("UILoginPage", StringComparison.OrdinalIgnoreCase) ? current : null;

    private void SendHttpReq<T, R>(string path, T body, Action<R?> callback)
        where R : class => HttpUtils.SendPostHttp(GameServerIpAddress + path, body, callback);

    private void SendLoginHeaderHttpReq<T, R>(string path, T? body, Action<R?> callback)
        where R : class => HttpUtils.SendLoginHeaderHttpReq(GameServerIpAddress + path, body, callback);

    private static string RecordKey(E_RecordType kind, params string[] parts) => string.Join("_", [kind.ToString(), .. parts]);
}

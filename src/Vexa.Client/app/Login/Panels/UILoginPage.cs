/*
 * Runs the login screen between the player's clicks, the login module and the SDK. OnPanelCreated
 * binds the buttons and listens for SDK events; OnOpen then hands the page to the module,
 * registers the group refresh and schedules the automatic SDK login, and OnClose undoes the
 * refresh and the schedule. The Show methods switch between the three looks, which share
 * recordLoginID and groupInfo. Consent lives in the toggle, in a cache record holding the SDK user
 * id, and in a flag for consent given before login.
 */
using System.Globalization;
using Vexa.Client.Text;
using Frame;
using SGF;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProject.Service.LocalCache;
using VexaProject.Service.SDK;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>
/// The login page: the base look with the login button, the id panel of the developer login and the info panel of a
/// logged-in player with the default group. Every action goes to the login module; the page gates them behind the
/// privacy consent, reports the clicks to the SDK's analytics and starts the SDK login 2 s after it opens.
/// </summary>
[TemplateComponent]
public sealed class UILoginPage : UIPage
{
    /// <summary>
    /// The group list's ItemMyGroup entries use this atlas and the two state sprites as well, so a
    /// change here reaches both places.
    /// </summary>
    public const string LoginAtlas = "UI/Login/Atlas/Login";
    public const string MaintenanceSprite = "Signin_Explosivedegree_Undermaintenance";
    public const string FluentSprite = "Signin_Explosivedegree_fluent";
    public const string PrivacyKey = "PrivacyCheck";
    public const int ConsentBox = 73;
    /// <summary>
    /// Put directly in front of the paths passed to Bind, so the trailing slash is needed.
    /// </summary>
    private const string Root = "Cut4Cam90/AssemblyRatio2/";

    /// <summary>
    /// The page only reads these parts and tests each for null, so a layout lacking one loses that
    /// part's effect and nothing else.
    /// </summary>
    public SceneObject? M_LoginPanel;
    public InputField? M_InputId;
    public SceneObject? M_LoginInfoPanel;
    public Label? M_CurrentID;
    public Label? M_LastGroupName;
    public Image? M_LastGroupLoadState;
    public Label? m_VersionTex;
    public SceneObject? LoginIPPanel;
    public Label? LoginIP;
    public Transform? LoginIPList;
    public SceneObject? ItemIP;
    public SceneObject? LoginArrowDown;
    public SceneObject? LoginArrowUp;
    public InputField? CustomInputField;

    private LoginModule? m_Mymodule;
    private CanvasGroup? M_MainCanvasGroup;
    private JButton? m_LoginBtn;
    private Toggle? privacyCheck;
    private RichTextLink? privacyTextLink;
    /// <summary>
    /// The id shown by ShowCurrentId; set it before calling that method, or the line shows the
    /// previous one.
    /// </summary>
    private string recordLoginID = string.Empty;
    /// <summary>
    /// The group that the enter button logs into, refilled by SetDefaultAreaStateIcon; null sends
    /// the player to the group list instead.
    /// </summary>
    private GroupInfo? groupInfo;
    /// <summary>
    /// The latest sprite request still awaited; an answer from any other request is dropped.
    /// </summary>
    private Action<Sprite?>? loadGroupIcon;
    private bool m_IsLoginIPPanelShow;
    private bool m_IsSDKLogin = true;
    /// <summary>
    /// Kept in a field so that OnClose unregisters the same delegate that OnOpen registered.
    /// </summary>
    private Action? _refresh;
    /// <summary>
    /// True while a consent pressed without a logged-in account waits to be recorded for the
    /// account of the next login.
    /// </summary>
    private bool _consentAwaitsLogin;

    public Toggle? PrivacyToggle => privacyCheck;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        onCloseDestroy = true;
        M_MainCanvasGroup = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        LoginIPPanel?.SetActive(false);
        // The analytics step is passed as the part that runs regardless, so the click is reported
        // even when the player then declines consent.
        Bind("BtnLogin", _ => Gated(() => Step(E_SDK_PreEvent.CLICK_ENTER_GAME), OnBtnClickLogin), out m_LoginBtn);
        Bind("LoginPanel/BtnLoginID", _ => Gated(() => Step(E_SDK_PreEvent.CLICK_ENTER_GAME), OnBtnClickLoginID), out _);
        Bind("LoginInfoPanel/BtnLoginArea", _ => Gated(() => Step(E_SDK_PreEvent.CLICK_ENTER_GAME), OnBtnClickLoginArea), out _);
        // Nothing runs ahead of consent here: the list request and its analytics step both wait
        // for it.
        Bind("LoginInfoPanel/DefaultArea", _ => Gated(null, () =>
        {
            m_Mymodule?.GetOwnerGroupList();
            Step(E_SDK_PreEvent.CLICK_SERVER_AREA);
        }), out _);
        Bind("LoginInfoPanel/BtnLogout", _ =>
        {
            OnBtnClickLoginIPArrowJBtn(false);
            // Cleared before LoginOut, so the old id is already gone from this field whatever the
            // module does with the page during that call.
            recordLoginID = string.Empty;
            m_Mymodule?.LoginOut();
            SetDefaultAreaStateIcon();
        }, out _);
        Bind("LoginInfoPanel/BtnSwitch", _ => SDKManager.Instance.SwitchAccount(), out _);
        Bind("BtnNotice", _ =>
        {
            OnBtnClickLoginIPArrowJBtn(false);
            ModuleManager.Instance.SendMessage(AnnouncementModuleScript.Id, AnnouncementModuleScript.OnOpen, [1, false]);
        }, out var notice);
        if (AbsentModuleButtons.IsAbsent(AnnouncementModuleScript.Id))
        {
            AbsentModuleButtons.Grey(notice);
        }
        Bind("LoginIPPanel/JBtnArrow", _ => OnBtnClickLoginIPArrowJBtn(!m_IsLoginIPPanelShow), out _);
        Bind("LoginIPPanel/JBtnCustomIP", _ => OnBtnClickCustomIP(), out _);
        Bind("LoginIPPanel/JBtnLoginOutSDK", _ => m_Mymodule?.LoginOut(), out _);
        Bind("JBtnAgeTips", _ => UIAPI.ShowGameplayInfo(100), out _);
        Bind("BtnLoginSDK", _ => OnBtnClickSwitchLoginWay(), out var switchWay);
        // While this button stays hidden, m_IsSDKLogin keeps its initial true and the login button
        // takes the SDK way.
        switchWay?.SceneObject.SetActive(false);

        privacyCheck = LoginParts.Find<Toggle>(Transform, Root + "Content/PrivacyCheck");
        privacyCheck?.OnValueChanged.AddListener(OnPrivacyCheckClick);
        // The text is a sibling of the toggle, found through the parent they share;
        // SetPrivacyRowActive shows that same parent, and so both of them.
        privacyTextLink = privacyCheck?.Transform.Parent?.Find("PrivacyText")?.SceneObject.GetComponent<RichTextLink>();
        privacyTextLink?.SetUrl([GameApp.Instance.PrivacyPolicyUrl ?? string.Empty, GameApp.Instance.UserAgreementUrl ?? string.Empty]);
        SetPrivacyFromRecord();
        // The event is global and would keep calling the page, so OnPanelDestroyed has to remove
        // this same handler.
        GlobalEvent.OnSDKEvent.AddListener(OnSDKEvent);
    }

    public override void OnPanelDestroyed()
    {
        // The page goes with its object, so it stops hearing the SDK once it is destroyed.
        GlobalEvent.OnSDKEvent.RemoveListener(OnSDKEvent);
        base.OnPanelDestroyed();
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        m_Mymodule = ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule) as LoginModule;
        OnBtnClickLoginIPArrowJBtn(false);
        if (m_VersionTex is { } version)
        {
            version.Value = (GameApp.Instance.LocalVersion ?? new GameVersion()).Tostring();
        }

        // Without the module the page is still shown, but the module calls behind its buttons are
        // skipped.
        if (m_Mymodule is { } module)
        {
            module.M_UILoginPage = this;
            // A hide count of 0 shows the page; 1 or more opens it invisible.
            SetShow(module.M_HidePageCount < 1);
            recordLoginID = module.M_RecordLoginID;
            // Created once and reused when the page opens again, so registering and unregistering
            // stay a matching pair.
            _refresh ??= SetDefaultAreaStateIcon;
            module.RegisterRefreshGroupListAction(_refresh);
        }
        else
        {
            SetShow(true);
        }

        // Has to follow the module lookup above, because it reads the group from the module.
        SetDefaultAreaStateIcon();
        M_LoginPanel?.SetActive(false);
        M_LoginInfoPanel?.SetActive(false);
        m_LoginBtn?.SceneObject.SetActive(true);
        SetPrivacyRowActive();
        SetLoginInitState("[公告] UILoginPage  OnOpen set IsLoginInitState : {0}");
        // The delayed call is keyed to this page, so OnClose and the player's own login can cancel
        // it by passing the page.
        DelayInvoker.DelayInvoke(this, 2f, _ => StartSdkLoginAfterOpening());
    }

    public override void OnClose(object? arg)
    {
        // With the pending request forgotten, a sprite that arrives after closing fails the
        // comparison in its callback and is not drawn.
        loadGroupIcon = null;
        DelayInvoker.CancelInvoke(this);
        if (m_Mymodule is { } module && _refresh is not null)
        {
            module.UnRegisterRefreshGroupListAction(_refresh);
        }

        base.OnClose(arg);
    }

    /// <summary>The id panel of the developer login.</summary>
    public void ShowLoginPanel()
    {
        // Drops the group and the id of the previous login, so the id line drawn below starts
        // empty.
        groupInfo = null;
        recordLoginID = string.Empty;
        ShowCurrentId();
        M_LoginPanel?.SetActive(true);
        M_LoginInfoPanel?.SetActive(false);
        m_LoginBtn?.SceneObject.SetActive(false);
        ClearInputId();
        LoginIPPanel?.SetActive(false);
        SetLoginInitState("[公告] UILoginPage  ShowLoginPanel set IsLoginInitState : {0}");
    }

    /// <summary>The info panel of a logged-in player.</summary>
    public void ShowLoginInfoPanel(string loginId)
    {
        // The old group is forgotten first; SetDefaultAreaStateIcon below fills it again from what
        // the module holds now.
        groupInfo = null;
        recordLoginID = loginId;
        ShowCurrentId();
        M_LoginPanel?.SetActive(false);
        M_LoginInfoPanel?.SetActive(true);
        m_LoginBtn?.SceneObject.SetActive(false);
        LoginIPPanel?.SetActive(false);
        ClearInputId();
        SetDefaultAreaStateIcon();
        SetLoginInitState("[公告] UILoginPage ShowLoginInfoPanel set IsLoginInitState : {0}");
    }

    /// <summary>The base look with the login button.</summary>
    public void ShowLoginBase(string loginId)
    {
        // Unlike the two panels above, this look leaves groupInfo as it is and brings the login
        // button and privacy row back.
        recordLoginID = loginId;
        m_LoginBtn?.SceneObject.SetActive(true);
        SetPrivacyRowActive();
        ShowCurrentId();
        M_LoginPanel?.SetActive(false);
        M_LoginInfoPanel?.SetActive(false);
        ClearInputId();
        LoginIPPanel?.SetActive(false);
    }

    public void SetShow(bool show)
    {
        // Hides through the canvas group and leaves the object active. Alpha alone would only make
        // the page invisible, so input and raycasts are switched along with it.
        if (M_MainCanvasGroup is { } group)
        {
            group.Alpha = show ? 1f : 0f;
            group.Interactable = show;
            group.BlocksRaycasts = show;
        }
    }

    /// <summary>Redraws the default group: the module's current group, else its recommended one.</summary>
    public void SetDefaultAreaStateIcon()
    {
        // Without a module, or with neither group set, this is null: the name then shows the
        // default text and the state picture is left alone.
        groupInfo = m_Mymodule?.M_GroupInfo ?? m_Mymodule?.RecommendGroupInfo;
        if (groupInfo is not { } group)
        {
            if (M_LastGroupName is { } empty)
            {
                empty.Value = LanguageManager.Instance.GetLanguageByKey("DefaultRecommondGroup");
            }

            return;
        }

        // Assigned null first because the lambda refers to its own variable, which C# accepts only
        // once it has a value.
        Action<Sprite?> callback = null!;
        callback = sprite =>
        {
            // Two quick refreshes leave two requests open; only the second matches the field, so a
            // late first answer cannot overwrite the newer state.
            if (loadGroupIcon != callback)
            {
                return;
            }

            LoginParts.SetSprite(M_LastGroupLoadState, sprite);
            loadGroupIcon = null;
        };
        // Set before the request, so that an answer given during the call already matches.
        loadGroupIcon = callback;
        // A load of -1 shows the maintenance sprite, 0 or more the fluent one.
        AtlasManager.Instance.GetSpriteAsync(LoginAtlas, group.groupLoad < 0 ? MaintenanceSprite : FluentSprite, callback);
        if (M_LastGroupName is { } name)
        {
            // Escaped so that markup characters in a group's name appear as plain text.
            name.Value = RichTextEscape.Escape(group.groupName ?? string.Empty);
        }
    }

    public void OnLogoShowEnd()
    {
        Debuger.Log("开场动画完成");
        m_Mymodule?.ShowAnnouncement();
    }

    public void OnBtnClickService() => SDKManager.Instance.OpenCustomeService();

    public void OnBtnClickCheckArea() => m_Mymodule?.GetOwnerGroupList();

    /// <summary>Fills the address panel from the configured addresses.</summary>
    public void InitLocalIp()
    {
        // Entries are appended to whatever the list already holds.
        FillAddresses(GlobalDataConfig.Instance.Ips);
        ShowAddressPanel(GlobalDataConfig.Instance.ipType);
    }

    /// <summary>Fills the address panel from the remote configuration, when it names any address.</summary>
    public void InitRemoteIp()
    {
        // An empty remote list leaves the panel as it was, whether shown or hidden.
        if (RemoteConfig.LoginUrls.Count == 0)
        {
            return;
        }

        FillAddresses(RemoteConfig.LoginUrls.Values);
        ShowAddressPanel(RemoteConfig.LoginUrlDesc);
    }

    public void OnBtnClickLoginIPArrowJBtn(bool show)
    {
        // The field remembers the state so that the arrow button can flip it; the list and the two
        // arrows are switched together to match.
        m_IsLoginIPPanelShow = show;
        LoginIPList?.SceneObject.SetActive(show);
        LoginArrowDown?.SetActive(!show);
        LoginArrowUp?.SetActive(show);
    }

    /// <summary>
    /// The typed address, as typed, but only an http(s) one: the login address is stored and read at every later start,
    /// so a text no request can reach would break each later login.
    /// </summary>
    public void OnBtnClickCustomIP()
    {
        var text = CustomInputField?.Text ?? string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            DisplayProcessDispenser.Instance.AddSystemMessage(LanguageManager.Instance.GetLanguageByKey("InputNoEmpty"));
            return;
        }

        if (!IsWebAddress(text))
        {
            // Logs the length only, which keeps the typed text out of the log.
            Debuger.LogWarning("UILoginPage", "typed login address refused (" + text.Length + " chars)");
            return;
        }

        m_Mymodule?.SetLoginIP(text);
    }

    /// <summary>
    /// A bare host name fails to parse as an absolute address, and an ftp one parses but has the
    /// wrong scheme; both are refused. Uri gives the scheme in lower case, so capitals in the typed
    /// scheme do no harm.
    /// </summary>
    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private void OnBtnClickLogin()
    {
        // Comes first, so the automatic login cannot fire once the player has chosen to log in.
        KeepToThePlayersLogin();
        OnBtnClickLoginIPArrowJBtn(false);
        Debuger.LogWarning("[sdk] 点击按钮登录: OnBtnClickLogin  ");
        if (m_IsSDKLogin)
        {
            m_Mymodule?.ClickLogin();
        }
        else
        {
            ShowLoginPanel();
        }
    }

    private void OnBtnClickLoginID()
    {
        KeepToThePlayersLogin();
        OnBtnClickLoginIPArrowJBtn(false);
        // Input of nothing but spaces counts as empty and gets a random number as its id, written
        // with culture-independent digits.
        var id = (M_InputId?.Text ?? string.Empty).Trim();
        if (id.Length == 0)
        {
            id = SharedRandom.Range(1, 999999).ToString(CultureInfo.InvariantCulture);
        }

        recordLoginID = id;
        Debuger.LogWarning("[SDK] 点击输入账号 按钮 进入开发登录: OnBtnClickLoginID");
        m_Mymodule?.UserDevLogin(id);
    }

    private void OnBtnClickLoginArea()
    {
        OnBtnClickLoginIPArrowJBtn(false);
        // Uses the group last drawn by SetDefaultAreaStateIcon, so the player enters the one named
        // on the page.
        if (groupInfo is { } group)
        {
            m_Mymodule?.SelectServiceId(group.groupID);
        }
        else
        {
            m_Mymodule?.GetOwnerGroupList();
        }
    }

    private void OnBtnClickSwitchLoginWay()
    {
        OnBtnClickLoginIPArrowJBtn(false);
        m_IsSDKLogin = !m_IsSDKLogin;
        // The text names the way the next press switches to, not the current one.
        LoginParts.SetText(Transform, Root + "BtnLoginSDK/Text", m_IsSDKLogin ? "开发登录" : "SDK登录");
    }

    /// <summary>Runs the action at once with consent; otherwise asks for it first in message box 73.</summary>
    private void Gated(Action? always, Action action)
    {
        // Runs ahead of the consent check, so it happens once per click whatever the player
        // answers.
        always?.Invoke();
        // A layout without the toggle has nothing to ask with, so the action runs directly.
        if (privacyCheck is null || privacyCheck.IsOn)
        {
            action();
            return;
        }

        Util.ShowMessage(LanguageManager.Instance.GetLanguageByKey("CheckPrivacyTips"), 2);
        UIAPI.ShowMsgBox(ConsentBox, answer =>
        {
            // The box answers later, when the page may already be destroyed; any answer but "SURE"
            // drops the action.
            if (answer != "SURE" || IsDestroyed)
            {
                return;
            }

            if (privacyCheck is { } toggle)
            {
                // Switched on before the action, so further gated clicks run without asking again.
                toggle.IsOn = true;
            }

            action();
        }, "LinkUrl", GameApp.Instance.PrivacyPolicyUrl, GameApp.Instance.UserAgreementUrl);
    }

    private void OnPrivacyCheckClick(bool isOn)
    {
        // Switching off changes neither the cache record nor the waiting flag, which is why
        // OnSDKEvent looks at the toggle again before it records a consent.
        if (!isOn)
        {
            return;
        }

        // The record is the user id rather than a yes or no, which ties the consent to one
        // account.
        LocalCacheManager.Instance.SetValueType(PrivacyKey, SDKManager.Instance.SdkUserID, CacheType.Normal);
        // Given while no account is logged in, the consent is the player's who logs in next from this page.
        _consentAwaitsLogin = !SDKManager.Instance.IsLogined;
        Step(E_SDK_PreEvent.CHK_PRIVACY_1);
        Step(E_SDK_PreEvent.CHK_PRIVACY_2);
    }

    private void SetPrivacyFromRecord()
    {
        if (privacyCheck is null)
        {
            return;
        }

        var cache = LocalCacheManager.Instance;
        // A missing record, or one that is not a string, reads as null and counts as no consent.
        var recorded = cache.Has(PrivacyKey, CacheType.Normal) ? cache.Get(PrivacyKey, CacheType.Normal) as string : null;
        // The null test matters: without it a missing record would equal a null user id and switch
        // the toggle on. If this assignment raises OnValueChanged, the handler may set the waiting
        // flag, so the flag is cleared only afterwards.
        privacyCheck.IsOn = recorded is not null && recorded == SDKManager.Instance.SdkUserID;
        // A restored consent belongs to the user it was recorded for; only the player's own press carries over.
        _consentAwaitsLogin = false;
    }

    private void OnSDKEvent(string name, object? value)
    {
        // Only an event whose value is the boolean true is handled; false, null or any other type
        // is ignored.
        if (value is not true || IsDestroyed)
        {
            return;
        }

        // A logout voids the consent of the account that logged out: the page that stays open asks again at once.
        if (name == "loginOut")
        {
            SetPrivacyFromRecord();
            return;
        }

        if (name != "login")
        {
            return;
        }

        // The toggle is tested as well as the flag, since the player may have switched it off
        // between consenting and logging in.
        if (_consentAwaitsLogin && privacyCheck is { IsOn: true })
        {
            LocalCacheManager.Instance.SetValueType(PrivacyKey, SDKManager.Instance.SdkUserID, CacheType.Normal);
        }

        _consentAwaitsLogin = false;
        // Reads back the record just written, so it must come after it. If account A has the
        // record and B logs in without a waiting consent, the ids differ and the toggle goes off.
        SetPrivacyFromRecord();
    }

    // The player's own login makes the page's pending one void: a second login would take the place of the player's,
    // and as the login service keeps one login per account, the requests still carrying the first token would be refused.
    private void KeepToThePlayersLogin() => DelayInvoker.CancelInvoke(this);

    private void StartSdkLoginAfterOpening()
    {
        // Checked when the delay ends, not when it was scheduled: the page may be gone by then, or
        // the SDK not yet initialised. In the latter case no automatic login follows and the
        // player has to press the button.
        if (IsDestroyed || !SDKManager.Instance.IsInit)
        {
            return;
        }

        Debuger.Log("[公告] UILoginPage 2s 后开启 sdk 登录");
        // Skips the automatic login when the player came back to select a role or a login is
        // already under way.
        if (m_Mymodule is { } module && module.M_AgainLoginType != AgainLoginType.BacktrackSelectRole && !module.LoginStarted)
        {
            SDKManager.Instance.Login();
        }
    }

    private void FillAddresses(IEnumerable<IpConfig> entries)
    {
        // Both the list and the entry template are needed; if either is missing, no entry is made.
        if (LoginIPList is not { } list || ItemIP is not { } template)
        {
            return;
        }

        foreach (var entry in entries)
        {
            var item = SceneObject.Instantiate(template, list);
            item.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            item.SetActive(true);
            LoginParts.SetText(item.Transform, "ip", entry.E_IP);
            if (item.GetComponent<JButton>() is { } button)
            {
                // Each pass of the loop has its own entry variable, so every button keeps its own
                // address. The module receives ip, while the label shows E_IP.
                button.OnClick = _ =>
                {
                    m_Mymodule?.SetLoginIP(entry.ip);
                    if (LoginIP is { } label)
                    {
                        label.Value = entry.E_IP ?? string.Empty;
                    }

                    OnBtnClickLoginIPArrowJBtn(false);
                };
            }
        }
    }

    private void ShowAddressPanel(string? label)
    {
        if (LoginIP is { } current)
        {
            current.Value = label ?? string.Empty;
        }

        // Shows the panel only; whether the list inside is unfolded stays with
        // OnBtnClickLoginIPArrowJBtn.
        LoginIPPanel?.SetActive(true);
    }

    private void ShowCurrentId()
    {
        if (M_CurrentID is { } line)
        {
            line.Value = SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("CurLoginID"), [recordLoginID]);
        }
    }

    private void ClearInputId()
    {
        if (M_InputId is { } input)
        {
            input.Text = string.Empty;
        }
    }

    private void SetPrivacyRowActive() => privacyCheck?.Transform.Parent?.SceneObject.SetActive(true);

    /// <summary>
    /// The line needs a {0} placeholder, which is filled with the new value, "True".
    /// </summary>
    private static void SetLoginInitState(string line)
    {
        GameManager.Instance.IsLoginInitState = true;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, line, true));
    }

    private static void Step(int step) => SDKManager.Instance.EventPreEvent(step, string.Empty);

    /// <summary>
    /// Hands back null when the layout has no button at the path, so callers that keep the button
    /// must allow for that.
    /// </summary>
    private void Bind(string path, Action<object> action, out JButton? button) => button = LoginParts.Bind(Transform, Root + path, action);
}

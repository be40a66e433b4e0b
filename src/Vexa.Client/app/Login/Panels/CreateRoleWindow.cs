/*
 * Runs the login step in which a player picks an existing role or creates a new one. OnOpen takes
 * the role list from its argument, fills the role entries, binds the job tabs and shows the choose
 * or the create panel. Clicks on entries and tabs end in HandleMyPlayerItem and HandleJobItem,
 * which hold the current selection and drive one shared preview. Start, create and delete requests
 * go through the login module, and their callbacks update the window. The 3D background arrives by
 * callback, so the code that touches it copes with its absence, and OnClose resets the state.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProject.Service.SDK;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>
/// The window in which the player chooses or creates a role on the picked group: the choose panel lists the account's
/// roles there with a start button; the create panel offers one tab per buildable job and asks for a name.
/// </summary>
[TemplateComponent]
public sealed class CreateRoleWindow : UIWindow
{
    public const string AssetPath = "Login/Template/CreateRoleWindow";
    public const string LOG_TAG = "[CreateRoleWindow]";
    public const string DelayKey = "CreateRole";
    public const int MaxRoles = 5;
    public const string BgRootPath = "UI/Login/Template/CreateRoleWindowBgRoot";
    public const string JobPictureFormat = "{0}Login_LogoChara{1}";
    public const string JobPictureFolder = "UI/Common/Textures/Role/";
    public const string MainTex = "_MainTex";

    /// <summary>Seconds after the opening before the list scrolls to the role last entered.</summary>
    public const float ScrollDelay = 0.1f;
    /// <summary>
    /// Prefix of the node paths looked up in OnPanelCreated. The paths must match the template's
    /// node names exactly, including the spaces and brackets some of them contain.
    /// </summary>
    private const string Root = "Cut4Cam90/AssemblyRatio2/";

    public Label? M_Title;
    public Transform? M_WidgetRoot;
    public SceneObject? M_CreatorRolePanel;
    public SceneObject? M_SelectRolePanel;
    public Transform? JobTabContent;
    public Label? M_SelectJob;
    public Label? M_JobDes;
    public Transform? M_JobSwitchRoot;
    public SceneObject? M_JobSwitchTemplate;
    public Transform? M_JobCapacityRoot;
    public SceneObject? M_JobCapacityTemplate;
    public JButton? JBtnMan;
    public JButton? JBtnWoman;
    public SceneObject? BtnCreateGo;
    public SceneObject? UnCreateGo;
    public Transform? M_SelectRoleRoot;
    public SceneObject? M_MyPlayerTemplate;
    public RawImage? M_Rawimg;
    public Image? M_SelectJobBackIcon;
    public ScrollViewNevigation? M_SelectRoleScrollView;

    private SceneObject? CreatRoleRoot;
    private RolePreview? _preview;
    private LoginModule? m_Mymodule;
    private ItemJob? m_curItemJob;
    private ItemMyPlayer? m_MyPlayerItem;
    /// <summary>
    /// True while a start click is accepted. It drops to false when a start request is sent, and
    /// returns to true when that request fails or the window closes.
    /// </summary>
    private bool m_isClickStartGame = true;
    /// <summary>
    /// -1 until a job has been shown, then 1 for man or 2 for woman. The choice is carried from job
    /// to job as long as the next job offers it.
    /// </summary>
    private int m_CurrentCheckSex = -1;
    /// <summary>
    /// Tells which panel the player is on. Together with m_IsHavePlayers it decides whether the
    /// close button goes back or leaves the window.
    /// </summary>
    private bool m_IsSelectRolePanel;
    /// <summary>
    /// Starts as "the list is not empty", but is cleared when no entry can be shown or selected, so
    /// it can be false although the server sent roles.
    /// </summary>
    private bool m_IsHavePlayers;
    /// <summary>
    /// True only when the recorded PID is not 0 and occurs in the received list. It selects the
    /// branch SetMyPlayerItem takes for all entries of one fill.
    /// </summary>
    private bool m_IsHaveRecordLoginPID;
    /// <summary>
    /// Set once the fill has selected its first shown entry, so that later entries neither replace
    /// that selection nor trigger the fallback to the create panel.
    /// </summary>
    private bool m_IsDefaultCheck;
    private SceneObject? CreateRoleWindowBgRootGo;
    private SceneObject? _SelectRoleRoot;
    private SceneObject? _CreateRoleRoot;
    /// <summary>
    /// This and the front material are null until the background arrives and again after OnClose.
    /// SetTexture relies on that to skip or drop its work.
    /// </summary>
    private Material? _CreateRoleBgMat;
    private Material? _CreateRoleFrontMat;

    /// <summary>
    /// The role a start click will enter. It follows the selected entry and is null when none is
    /// selected, in which case the click does nothing.
    /// </summary>
    public PlayerLoginData? CheckPlayerData { get; private set; }

    public int MyPlayerCount { get; private set; }

    public bool IsSelectRolePanel => m_IsSelectRolePanel;

    public ItemJob? CurrentJob => m_curItemJob;

    /// <summary>The 3D preview of the selected role or job.</summary>
    public RolePreview? Preview => _preview;

    /// <summary>The window's copy of the 3D background, once it has arrived.</summary>
    public SceneObject? Background => CreateRoleWindowBgRootGo;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        // The preview is built here, before any opening, because filling the roles in OnOpen may
        // already select an entry and show its model.
        _preview = new RolePreview(M_Rawimg, M_Rawimg?.SceneObject.GetComponent<DisplayRawimg>());
        M_Rawimg?.SceneObject.SetActive(false);
        CreatRoleRoot = Transform.Find(Root + "SelectRolePanel/LeftCenter/TabContext1/Scroll View/Viewport/ContentRoot/CreatRoleRoot")?.SceneObject;
        Bind(Root + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate", OnClickBename);
        Bind(Root + "BtnClose", OnBtnClose);
        Bind(Root + "SelectRolePanel/RightBottom/BtnStartGame", OnBtnStartGame);
        Bind(Root + "SelectRolePanel/LeftBottom/BtnDelRole(back)", OnBtnDelRole);
        LoginParts.Bind(Transform, Root + "SelectRolePanel/LeftBottom/BtnDelAllRole", _ => DeleteAllRoles())?.SceneObject.SetActive(AppConfig.IsDev());
        Bind(Root + "SelectRolePanel/LeftCenter/TabContext1/Scroll View/Viewport/ContentRoot/CreatRoleRoot/BtnCreateNewRole", OnBtnClickCreateNewRole);
        if (JBtnMan is { } man)
        {
            man.OnClick = _ => OnJbtnClickSex(1, "CreateRoleTips");
        }

        if (JBtnWoman is { } woman)
        {
            woman.OnClick = _ => OnJbtnClickSex(2, "CreateRoleTips2");
        }
    }

    public override void OnPanelEnabled()
    {
        base.OnPanelEnabled();
        GameManager.Instance.IsLoginInitState = false;
        Debuger.Log(LOG_TAG, "IsLoginInitState : False");
    }

    /// <summary>
    /// The order matters: the flags are reset first, the entries filled next, and the tabs bound
    /// last, because each later step reads what the earlier ones left in the fields.
    /// </summary>
    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        UIManager.Instance.CloseWidget("Announcement/AnnouncementWindow");
        onCloseDestroy = true;
        Transform.SetSiblingIndex(int.MaxValue);
        m_Mymodule = ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule) as LoginModule;
        m_Mymodule?.SetPageActive(false, false);
        // An argument of another type, a null one or one without player data gives an empty list,
        // which leads to the create panel.
        var roles = (arg as PickSrvAck)?.PlayerData ?? [];
        m_IsHavePlayers = roles.Count > 0;
        m_IsHaveRecordLoginPID = false;
        m_IsDefaultCheck = false;
        MyPlayerCount = 0;
        LoadBackground();
        if (m_IsHavePlayers)
        {
            var recorded = m_Mymodule?.M_RecordLoginPID ?? 0;
            // A recorded PID of 0 stands for no record. A record that is missing from this list is
            // ignored too, and the first shown role is selected instead.
            m_IsHaveRecordLoginPID = recorded != 0 && roles.Any(role => role?.PID == recorded);
            MyPlayerCount = roles.Count;
            FillRoles(roles, recorded);
            // The entry for a new role is offered only below the limit: with 4 active entries it
            // shows, with 5 it is hidden.
            CreatRoleRoot?.SetActive(ShowingRoles() < MaxRoles);
        }
        else
        {
            CreatRoleRoot?.SetActive(false);
        }

        // FillRoles may have cleared m_IsHavePlayers when no entry could be shown, so the panel,
        // title and flag are taken from the field and not from the length of the list.
        ShowPanel(m_IsHavePlayers);
        if (!m_IsHavePlayers)
        {
            SetDefaultSelectJobTabItem();
        }

        SetTitle(m_IsHavePlayers);
        // Must be set before BindingAllJobTab, which selects a default job only when the create
        // panel is in front. Otherwise that job would replace the chosen role in the preview.
        m_IsSelectRolePanel = m_IsHavePlayers;
        BindingAllJobTab();
    }

    public override void OnClose(object? arg)
    {
        // The references into the background are dropped before it is destroyed. A texture that
        // arrives later asks for its material again, gets null and is discarded.
        _SelectRoleRoot = _CreateRoleRoot = null;
        _CreateRoleBgMat = _CreateRoleFrontMat = null;
        if (CreateRoleWindowBgRootGo is { } background)
        {
            SceneObject.DestroyImmediate(background);
            CreateRoleWindowBgRootGo = null;
        }
        // Cancels the pending scroll, which would otherwise run against an entry of a closed
        // window.
        DelayInvoker.CancelInvoke(DelayKey);
        _preview?.Destroy();
        m_curItemJob = null;
        m_MyPlayerItem = null;
        CheckPlayerData = null;
        MyPlayerCount = 0;
        m_isClickStartGame = true;
        m_CurrentCheckSex = -1;
        m_IsSelectRolePanel = m_IsHavePlayers = m_IsHaveRecordLoginPID = m_IsDefaultCheck = false;
        base.OnClose(arg);
    }

    /// <summary>
    /// Makes the entry the only selected one. The old entry is deselected before the new one is
    /// selected, so clicking the same entry twice leaves it selected.
    /// </summary>
    public void HandleMyPlayerItem(ItemMyPlayer item)
    {
        m_MyPlayerItem?.SetSelected(false);
        m_MyPlayerItem = item;
        item.SetSelected(true);
        CheckPlayerData = item.M_PlayerLoginData;
        _preview?.Show(HighAvatarOf(item.M_JobDataCell), item.M_CharacterDataCell);
    }

    /// <summary>Asks the delete widget to confirm the selected role's deletion; a confirmed one is sent to the login service.</summary>
    public void OnBtnDelRole()
    {
        // The role is captured at the click and handed on to the close handler, which can then
        // tell whether the selection has changed while the widget was open.
        if (m_MyPlayerItem?.M_PlayerLoginData is not { } role)
        {
            return;
        }

        UIManager.Instance.OpenWidgetAsync(UIDef.DeleteHeroWidget, widget =>
        {
            if (widget is not null)
            {
                widget.onClose += confirmed => OnDeleteWidgetClosed(confirmed, role);
            }
        }, true, role, M_WidgetRoot);
    }

    /// <summary>A role deleted by the login service leaves the list; the next role is selected, or the create panel shows when none is left.</summary>
    public void OnDeleteHeroAck(bool ok)
    {
        if (!ok || m_MyPlayerItem is not { } item)
        {
            return;
        }

        item.DelMyPlayerInfo();
        // Cleared before the next selection, so that HandleMyPlayerItem does not touch the look of
        // the entry just emptied.
        m_MyPlayerItem = null;
        CheckPlayerData = null;
        SetDefaultSelectRoleItem();
        MyPlayerCount--;
        // Counted after the entry was emptied, so a list that was full can offer the entry for a
        // new role again.
        CreatRoleRoot?.SetActive(ShowingRoles() < MaxRoles);
    }

    /// <summary>
    /// Makes the tab the current job and refreshes everything on the create panel that depends on
    /// it. A null tab, or one without a creation row, only removes the old selection and leaves the
    /// texts and preview as they were.
    /// </summary>
    public void HandleJobItem(ItemJob? tab)
    {
        m_curItemJob?.SetSelected(false);
        m_curItemJob = tab;
        if (tab?.M_CharacterDataCell is not { } row)
        {
            return;
        }

        tab.SetSelected(true);
        SetLabel(M_SelectJob, tab.M_JobDataCell?.Name);
        // Jobs 10 to 19 can be viewed but show the "not creatable" object in place of the create
        // button; 9 and 20, for example, show the button.
        var creatable = row.JobID is < 10 or > 19;
        BtnCreateGo?.SetActive(creatable);
        UnCreateGo?.SetActive(!creatable);
        // Integer division gives jobs of the same ten one picture: job 21 and job 25 both load
        // "UI/Common/Textures/Role/Login_LogoChara2".
        string picture = string.Format(CultureInfo.InvariantCulture, JobPictureFormat, JobPictureFolder, row.JobID / 10);
        ResourceFormalManager.Instance.LoadSpriteAsync(picture, sprite => LoginParts.SetSprite(M_SelectJobBackIcon, sprite));
        SetLabel(M_JobDes, row.Desc);
        SetTransferJobs(row, tab.M_TransferJobName);
        SetCapacities(row);
        SetJobSexBtn();
        // Has no effect while the background is still loading; LoadBackground calls it again on
        // arrival, so the job selected by then gets its textures either way.
        SetCreateRole3DBgTextures();
        _preview?.Show(HighAvatarOf(tab.M_JobDataCell), row);
    }

    /// <summary>The job's high avatar, whose high model the role entries show; none without the job.</summary>
    private static AvatarDataCell? HighAvatarOf(JobDataCell? job) => job is null ? null : LocalDataManager.Instance.GetAvatarDataCell(job.HighAvatarID);

    public void OnBtnClickCreateNewRole()
    {
        SetDefaultSelectJobTabItem();
        m_IsSelectRolePanel = false;
        ShowPanel(false);
        SwitchBackground(false);
        SetTitle(false);
    }

    /// <summary>Back to the choose panel from the create panel of a group with roles; otherwise leaves the window.</summary>
    public void OnBtnClose()
    {
        if (!m_IsSelectRolePanel && m_IsHavePlayers)
        {
            // Going back selects the first entry that holds a role, not the one selected before
            // the create panel was opened.
            SetDefaultSelectRoleItem();
            m_IsSelectRolePanel = true;
            ShowPanel(true);
            SwitchBackground(true);
            SetTitle(true);
            return;
        }

        // Undoes what opening did: the login page is shown again and IsLoginInitState, cleared in
        // OnPanelEnabled, is set back before the window closes.
        m_Mymodule?.SetPageActive(true, false);
        GameManager.Instance.IsLoginInitState = true;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[公告] UICreateRoleWindow OnBtnClose set IsLoginInitState : {0}", true));
        if (IsOpen)
        {
            Close();
        }
    }

    public void OnBtnStartGame()
    {
        if (!m_isClickStartGame)
        {
            DisplayProcessDispenser.Instance.AddSpecialMessage(LanguageManager.Instance.GetLanguageByKey("RequestTimeoutTips"));
            return;
        }

        if (CheckPlayerData is not { } role)
        {
            return;
        }

        // Locked only after a role was found, so a click without a selection does not block later
        // ones. A success leaves the lock in place until OnClose; a second click meanwhile only
        // shows the tip.
        m_isClickStartGame = false;
        m_Mymodule?.ChoseHeroAck(role.PID, ok =>
        {
            if (!ok)
            {
                m_isClickStartGame = true;
            }
        });
    }

    /// <summary>The create button: asks for a name, and a confirmed name creates the role.</summary>
    public void OnClickBename()
    {
        // The pattern fails both when no job row is selected and when the job is 10, so either
        // case ends the click here.
        if (m_curItemJob?.M_CharacterDataCell is not { JobID: not 10 })
        {
            return;
        }

        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.CLICK_STAR_ENTER_GAME, string.Empty);
        UIManager.Instance.OpenWidgetAsync(UIDef.BenameWidget, widget => (widget as BenameWidget)?.SetSureCB(BenameWidgetcb), true, null, M_WidgetRoot);
    }

    private void BenameWidgetcb(string name)
    {
        // The job is read again when the name is confirmed, so the role is created with the job
        // selected at that moment.
        if (m_curItemJob?.M_CharacterDataCell is not { } row)
        {
            return;
        }

        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.CLICK_CONFIRM_ENTER_GAME, string.Empty);
        m_Mymodule?.CreateAccount(name, 1, row.JobID, CloseBenameWidget);
    }

    private void CloseBenameWidget(bool ok)
    {
        // A refused creation leaves the name widget open, so the player can try another name.
        if (ok)
        {
            UIManager.Instance.CloseWidget(UIDef.BenameWidget, M_WidgetRoot);
        }
    }

    private void OnDeleteWidgetClosed(object? confirmed, PlayerLoginData role)
    {
        // A result whose text is empty or blank counts as a cancel. The request is also dropped
        // when the captured role is no longer the selected one, since OnDeleteHeroAck empties the
        // entry selected at that time.
        if (string.IsNullOrWhiteSpace(Convert.ToString(confirmed, CultureInfo.InvariantCulture)) || m_MyPlayerItem?.M_PlayerLoginData != role)
        {
            return;
        }

        m_Mymodule?.DeleteHeroAck(role.PID, GameLoginInfo.M_PickGroupReq.GroupID, OnDeleteHeroAck);
    }

    private void FillRoles(List<PlayerLoginData> roles, ulong recorded)
    {
        if (M_SelectRoleRoot is not { } root || M_MyPlayerTemplate is not { } template)
        {
            return;
        }

        // Existing entries beyond the list are visited as well and get a null role. With 2 roles
        // and 4 entries, indexes 2 and 3 are filled with null, so they keep no old role.
        int count = Math.Max(roles.Count, root.ChildCount);
        for (int i = 0; i < count; i++)
        {
            var entry = LoginParts.EntryAt(root, template, i);
            var item = entry.GetComponent<ItemMyPlayer>() ?? entry.AddComponent<ItemMyPlayer>();
            SetMyPlayerItem(item, i < roles.Count ? roles[i] : null, i, count, recorded);
        }
    }

    /// <summary>
    /// Fills one entry and decides whether it becomes the default selection. With a recorded role
    /// only the entry with that PID is selected; without one, the first shown entry is.
    /// </summary>
    private void SetMyPlayerItem(ItemMyPlayer item, PlayerLoginData? role, int index, int count, ulong recorded)
    {
        item.InitMyPlayerInfo(role, this);
        if (item.M_Btn is { } button)
        {
            button.OnClick = role is null ? null : _ => HandleMyPlayerItem(item);
        }

        if (!m_IsHaveRecordLoginPID)
        {
            // Once a role is selected its preview stays: releasing it for a later entry would leave the chosen role
            // without its model.
            if (!m_IsDefaultCheck)
            {
                if (item.M_JobDataCell is null)
                {
                    _preview?.Release();
                }
                else if (item.isShow)
                {
                    HandleMyPlayerItem(item);
                    m_IsDefaultCheck = true;
                }
            }

            // The last entry was reached and nothing was selected, so the window behaves as if the
            // account had no roles. With 3 entries this is decided at index 2; count must
            // therefore cover the surplus entries too.
            if (index + 1 == count && !m_IsDefaultCheck)
            {
                _preview?.Release();
                m_IsHavePlayers = false;
                ShowPanel(false);
                SwitchBackground(false);
                SetDefaultSelectJobTabItem();
            }

            return;
        }

        if (item.isShow && item.M_PlayerLoginData?.PID == recorded)
        {
            HandleMyPlayerItem(item);
            // Registered under DelayKey so that OnClose can cancel it. ScrollTo still checks that
            // the entry exists, as it runs later than this fill.
            DelayInvoker.DelayInvoke(DelayKey, ScrollDelay, _ => ScrollTo(item));
        }
    }

    private void ScrollTo(ItemMyPlayer item)
    {
        if (item is { IsDestroyed: false } && item.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            M_SelectRoleScrollView?.Nevigate(rect, true);
        }
    }

    /// <summary>Fetches the 3D background; it is kept only when the window is still there to use it.</summary>
    private void LoadBackground() =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(BgRootPath.ToLowerInvariant(), template =>
        {
            // The answer is dropped if it comes after closing, or if a background is already
            // there; a second copy would overwrite the only reference through which OnClose
            // destroys the first.
            if (template is null || IsDestroyed || !IsOpen || CreateRoleWindowBgRootGo is not null)
            {
                return;
            }
            var background = template.Instantiate();
            CreateRoleWindowBgRootGo = background;
            _SelectRoleRoot = background.Transform.Find("SelectRoleRoot")?.SceneObject;
            _CreateRoleRoot = background.Transform.Find("CreateRoleRoot")?.SceneObject;
            _CreateRoleBgMat = _CreateRoleRoot?.Transform.Find("CreateRoleBg/Bg")?.SceneObject.GetComponent<MeshRenderer>()?.sharedMaterial;
            _CreateRoleFrontMat = _CreateRoleRoot?.Transform.Find("CreateRoleBg/Front")?.SceneObject.GetComponent<MeshRenderer>()?.sharedMaterial;
            SwitchBackground(m_IsHavePlayers);
            SetCreateRole3DBgTextures();
        });

    /// <summary>Shows the background's root of the choose panel or of the create panel.</summary>
    private void SwitchBackground(bool choose)
    {
        _SelectRoleRoot?.SetActive(choose);
        _CreateRoleRoot?.SetActive(!choose);
    }

    /// <summary>The current job's back and front textures on the background's shared materials.</summary>
    private void SetCreateRole3DBgTextures()
    {
        if (m_curItemJob?.M_CharacterDataCell is not { } row)
        {
            return;
        }
        SetTexture(row.BgPath, () => _CreateRoleBgMat);
        SetTexture(row.FgPath, () => _CreateRoleFrontMat);
    }

    /// <summary>
    /// Takes a function instead of a material because the value is needed twice: before loading, to
    /// skip the request when there is no background, and on arrival, when the window may have
    /// closed.
    /// </summary>
    private void SetTexture(string? path, Func<Material?> material)
    {
        if (material() is null || string.IsNullOrEmpty(path))
        {
            return;
        }
        ResourceFormalManager.Instance.LoadTextureAsync(path, texture =>
        {
            if (texture is not null && material() is { } target)
            {
                target.SetTexture(MainTex, texture);
                // The preview's picture is drawn on demand: draw it again with the background's new looks.
                _preview?.Redraw();
            }
        });
    }

    /// <summary>The developer button: deletes every listed role, the last first, and leaves the window.</summary>
    private void DeleteAllRoles()
    {
        for (int i = (M_SelectRoleRoot?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            if (M_SelectRoleRoot!.GetChild(i).SceneObject.GetComponent<ItemMyPlayer>()?.M_PlayerLoginData is { } role)
            {
                // No callback is passed, so the answers do not change the list or the selection,
                // and the window can close at once.
                m_Mymodule?.DeleteHeroAck(role.PID, GameLoginInfo.M_PickGroupReq.GroupID, null);
            }
        }

        OnBtnClose();
    }

    private void SetDefaultSelectRoleItem()
    {
        if (M_SelectRoleRoot is { } root)
        {
            for (int i = 0; i < root.ChildCount; i++)
            {
                if (root.GetChild(i).SceneObject.GetComponent<ItemMyPlayer>() is { M_PlayerLoginData: not null } item)
                {
                    HandleMyPlayerItem(item);
                    return;
                }
            }
        }

        // No entry holds a role any more. Clearing the flag makes the next close leave the window,
        // because there is no choose panel worth returning to.
        m_IsHavePlayers = false;
        OnBtnClickCreateNewRole();
    }

    /// <summary>Binds the fixed job tabs to the creation table; the second buildable job is the create panel's default.</summary>
    private void BindingAllJobTab()
    {
        if (JobTabContent is not { } tabs)
        {
            return;
        }

        // Counts only rows that are buildable and have a tab. With rows 20, 30 and 40, where 30 is
        // not buildable, 40 gets k = 1 and becomes the default job.
        int k = 0;
        foreach (var row in LocalDataManager.Instance.M_CharacterCreateData?.StaticCharacterCreateDatas?.Values ?? Enumerable.Empty<CharacterCreateDataCell?>())
        {
            // Tabs are found by name, for example "ItemJob20" for job 20. A row without such a tab
            // is skipped and does not count.
            if (row is null || tabs.Find("ItemJob" + row.JobID.ToString(CultureInfo.InvariantCulture)) is not { } child)
            {
                continue;
            }

            child.SceneObject.SetActive(row.IsCanBuilder);
            if (!row.IsCanBuilder)
            {
                continue;
            }

            var tab = child.SceneObject.GetComponent<ItemJob>() ?? child.SceneObject.AddComponent<ItemJob>();
            tab.InitItemJobInfo(row);
            if (tab.M_Btn is { } button)
            {
                button.OnClick = _ => HandleJobItem(tab);
            }

            if (k == 1 && !m_IsSelectRolePanel)
            {
                HandleJobItem(tab);
            }

            k++;
        }
    }

    /// <summary>
    /// Selects the second tab by position, provided it is active and already bound to a row. Before
    /// BindingAllJobTab has bound the tabs this may select nothing, and that method then makes the
    /// choice.
    /// </summary>
    private void SetDefaultSelectJobTabItem()
    {
        if (JobTabContent is { ChildCount: > 1 } tabs && tabs.GetChild(1).SceneObject is { ActiveSelf: true } child
            && child.GetComponent<ItemJob>() is { M_CharacterDataCell: not null } tab)
        {
            HandleJobItem(tab);
        }
    }

    private void SetTransferJobs(CharacterCreateDataCell row, List<string> names)
    {
        if (M_JobSwitchRoot is not { } root || M_JobSwitchTemplate is not { } template)
        {
            return;
        }

        var switches = row.Switch ?? [];
        // A transfer job needs both a switch and a name, so the shorter list sets the limit. With
        // 3 switches, 2 names and 4 entries, k is 2 and entries 2 and 3 are blanked.
        int k = Math.Min(switches.Count, names.Count);
        int count = Math.Max(k, root.ChildCount);
        for (int i = 0; i < count; i++)
        {
            var entry = LoginParts.EntryAt(root, template, i);
            var item = entry.GetComponent<ItemRoleSwitch>() ?? entry.AddComponent<ItemRoleSwitch>();
            item.InitItemRoleSwitch(i < k ? names[i] : string.Empty, i < k ? switches[i] : null);
        }
    }

    private void SetCapacities(CharacterCreateDataCell row)
    {
        if (M_JobCapacityRoot is not { } root || M_JobCapacityTemplate is not { } template)
        {
            return;
        }

        // The comma-separated labels set how many entries are filled, and powers are matched by
        // position. Three labels with two powers give the third label 0.
        var parts = row.Label.Split(',');
        var powers = row.Power_Value ?? [];
        int count = Math.Max(parts.Length, root.ChildCount);
        for (int i = 0; i < count; i++)
        {
            var entry = LoginParts.EntryAt(root, template, i);
            var item = entry.GetComponent<ItemRoleCapacity>() ?? entry.AddComponent<ItemRoleCapacity>();
            item.InitItemRoleCapacity(i < parts.Length ? parts[i] : string.Empty, i < parts.Length && i < powers.Count ? powers[i] : 0);
        }
    }

    /// <summary>The sex buttons follow what the job offers; the chosen sex moves to one the job has.</summary>
    private void SetJobSexBtn()
    {
        var offered = m_curItemJob?.M_CharacterDataCell?.SexSelect ?? [];
        bool man = offered.Contains(1);
        bool woman = offered.Contains(2);
        SetAlpha(JBtnMan, man ? 1f : 0.3f);
        SetAlpha(JBtnWoman, woman ? 1f : 0.3f);
        // Keeps the chosen sex where possible. With 1 chosen, a job offering only 2 moves the
        // choice to 2, and a following job offering both leaves it at 2.
        m_CurrentCheckSex = m_CurrentCheckSex switch
        {
            -1 => man ? 1 : 2,
            1 when !man => 2,
            2 when !woman => 1,
            _ => m_CurrentCheckSex,
        };
        ShowSexChoice(JBtnMan, m_CurrentCheckSex == 1);
        ShowSexChoice(JBtnWoman, m_CurrentCheckSex == 2);
    }

    private void OnJbtnClickSex(int sex, string refusal)
    {
        // A sex the job does not offer, or a click without a job, shows the refusal text and
        // leaves the choice unchanged.
        if (m_curItemJob?.M_CharacterDataCell?.SexSelect is not { } offered || !offered.Contains(sex))
        {
            Frame.Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey(refusal));
            return;
        }

        m_CurrentCheckSex = sex;
        SetJobSexBtn();
    }

    private static void SetAlpha(JButton? button, float alpha)
    {
        if (button?.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private static void ShowSexChoice(JButton? button, bool chosen)
    {
        if (button is not null)
        {
            LoginParts.SetActive(button.Transform, "selected", chosen);
            LoginParts.SetActive(button.Transform, "noselected", !chosen);
        }
    }

    private void ShowPanel(bool choose)
    {
        M_SelectRolePanel?.SetActive(choose);
        M_CreatorRolePanel?.SetActive(!choose);
    }

    private void SetTitle(bool choose) => SetLabel(M_Title, LanguageManager.Instance.GetLanguageByKey(choose ? "CreateRoleTitle1" : "CreateRoleTitle2"));

    /// <summary>
    /// Counts the active children rather than the received roles, so hidden surplus entries do not
    /// use up the limit.
    /// </summary>
    private int ShowingRoles()
    {
        int showing = 0;
        for (int i = 0; i < (M_SelectRoleRoot?.ChildCount ?? 0); i++)
        {
            if (M_SelectRoleRoot!.GetChild(i).SceneObject.ActiveSelf)
            {
                showing++;
            }
        }

        return showing;
    }

    private static void SetLabel(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Value = text ?? string.Empty;
        }
    }

    private void Bind(string path, Action action) => LoginParts.Bind(Transform, path, _ => action());
}

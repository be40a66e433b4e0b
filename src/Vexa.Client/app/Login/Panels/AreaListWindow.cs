/*
 * Builds the window's tabs and rows from a group-list reply and keeps them in step with later
 * replies. OnOpen creates the tabs only when its argument is that reply; otherwise it shows a
 * loading prompt. Tab clicks go through HandleArea, which swaps the selected tab and shows one of
 * two scroll lists: one for the account's roles, the other shared by the area tabs. While open,
 * RefreshGroupList is registered with the login module, and OnClose unregisters it and destroys
 * the tabs. Both ways of picking a group store it in the module's M_GroupInfo before closing
 * through OnBtnClose.
 */
using System.Globalization;
using Vexa.Client.Text;
using Frame;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.Service.SDK;
using VexaProjectDef;

namespace VexaProject.UI.Login;

/// <summary>
/// The window in which the player changes server group: a tab of the account's roles and one tab per area. Choosing
/// an open group picks it and closes the window (the reply opens the role window); choosing one of the account's
/// roles picks its group and enters with that role.
/// </summary>
[TemplateComponent]
public sealed class AreaListWindow : UIWindow
{
    public const string AssetPath = "Login/Template/AreaListWindow";
    public const string LOG_TAG = "[AreaListWindow]";
    private const string Root = "Cut4Cam90/AssemblyRatio2/";

    public Transform? M_AreaRoot;
    public SceneObject? M_AreaTemplate;
    public ScrollRect? M_MyGroupRoot;
    public SceneObject? M_MyGroupTemplate;
    public ScrollRect? M_GroupRoot;
    public SceneObject? M_GroupTemplate;
    public SceneObject? M_LastLoginPanel;
    public Label? M_LastGroupName;

    /// <summary>
    /// Tabs of the current opening, in display order with the roles tab first. OnClose destroys
    /// what is listed here, so a tab left out would outlive the window's closing.
    /// </summary>
    private readonly List<ItemArea> m_ItemAreaList = [];
    private LoginModule? m_Mymodule;
    /// <summary>
    /// The selected tab, or null when none is. It must be reset whenever the tabs are destroyed,
    /// because HandleArea deselects it before selecting another.
    /// </summary>
    private ItemArea? m_curItemArea;
    /// <summary>
    /// Created on the first open and then reused, so that OnClose unregisters the same delegate
    /// OnOpen registered.
    /// </summary>
    private Action? _refresh;

    public IReadOnlyList<ItemArea> Tabs => m_ItemAreaList;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        LoginParts.Bind(Transform, Root + "BtnClose", _ => OnBtnClose());
        // The button is bound either way but is shown only when AppConfig.IsDev() is true.
        LoginParts.Bind(Transform, Root + "Area_Hint/All_area_state/BtnDelAllRole", _ => DeleteAllRoles())?.SceneObject.SetActive(AppConfig.IsDev());
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        Transform.SetSiblingIndex(int.MaxValue);
        UIManager.Instance.CloseWidget("Announcement/AnnouncementWindow");
        m_Mymodule = ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule) as LoginModule;
        m_Mymodule?.SetPageActive(false, false);
        _refresh ??= RefreshGroupList;
        m_Mymodule?.RegisterRefreshGroupListAction(_refresh);
        if (arg is GetGroupListAck reply)
        {
            // Goes before the areas so that the roles tab comes first; it is also the tab selected
            // on opening.
            AddMyRolesTab();
            foreach (var area in reply.areaList ?? [])
            {
                if (area is not null)
                {
                    AddTab(area, E_AreaTabType.OtherArea);
                }
            }
        }
        else
        {
            DelayShoAreaListLoadingUI();
        }

        if (m_Mymodule?.M_GroupInfo is { } current)
        {
            if (M_LastGroupName is { } name)
            {
                // Escaped so that markup characters in a group name appear as text and do not
                // style the label.
                name.Value = RichTextEscape.Escape(current.groupName ?? string.Empty);
            }

            M_LastLoginPanel?.SetActive(true);
        }
        else
        {
            M_LastLoginPanel?.SetActive(false);
        }

        GameManager.Instance.IsLoginInitState = false;
    }

    public override void OnClose(object? arg)
    {
        // Both lists are hidden so that the next opening starts with neither showing; HandleArea
        // then shows the one it needs.
        M_MyGroupRoot?.SceneObject.SetActive(false);
        M_GroupRoot?.SceneObject.SetActive(false);
        m_Mymodule?.UpdateUILoginPageAreaData();
        if (_refresh is not null)
        {
            m_Mymodule?.UnRegisterRefreshGroupListAction(_refresh);
        }

        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.CLICK_RETURN_LOGIN, string.Empty);
        for (int i = m_ItemAreaList.Count - 1; i >= 0; i--)
        {
            SceneObject.Destroy(m_ItemAreaList[i].SceneObject);
        }

        m_ItemAreaList.Clear();
        // Without this, the first HandleArea call of the next opening would deselect a destroyed
        // tab.
        m_curItemArea = null;
        base.OnClose(arg);
    }

    /// <summary>Gives the login page back and closes the window.</summary>
    public void OnBtnClose()
    {
        m_Mymodule?.SetPageActive(true, false);
        GameManager.Instance.IsLoginInitState = true;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[公告] areaListWindow OnBtnClose set IsLoginInitState : {0}", true));
        // Timeout and login callbacks also end here, possibly after the window has closed, so
        // Close runs only while it is open.
        if (IsOpen)
        {
            Close();
        }
    }

    /// <summary>
    /// Deselects and hides before it selects and shows. The order matters because area tabs share
    /// one list: showing first would let the old tab's hide switch it off again. It also lets a
    /// click on the current tab end with that tab selected. Null leaves no tab selected and no list
    /// showing.
    /// </summary>
    public void HandleArea(ItemArea? item)
    {
        if (m_curItemArea is { } previous)
        {
            previous.SetSelected(false);
            ListOf(previous)?.SceneObject.SetActive(false);
        }

        m_curItemArea = item;
        if (item is null)
        {
            return;
        }

        item.SetSelected(true);
        // The roles list is filled by FillMyRoles on opening, so only area tabs refill theirs
        // here.
        if (item.M_AreaTabType != E_AreaTabType.MyArea)
        {
            SetGroupListByAreaInfo(item.M_AreaInfo);
        }

        ListOf(item)?.SceneObject.SetActive(true);
    }

    /// <summary>Takes a new group-list reply: the area tabs take their new areas, and the shown list follows.</summary>
    public void RefreshGroupList()
    {
        var areas = GameLoginInfo.M_GetGroupListAck?.areaList ?? [];
        // Tabs are updated first because the refill below reads the selected tab's M_AreaInfo. A
        // tab whose AreaID is missing from the reply keeps its old area.
        foreach (var tab in m_ItemAreaList)
        {
            if (tab.M_AreaTabType != E_AreaTabType.MyArea && tab.M_AreaInfo is { } old
                && areas.FirstOrDefault(area => area?.AreaID == old.AreaID) is { } fresh)
            {
                tab.RefreshAreaData(fresh);
            }
        }

        if (m_curItemArea is not { } current)
        {
            return;
        }

        if (current.M_AreaTabType != E_AreaTabType.MyArea)
        {
            SetGroupListByAreaInfo(current.M_AreaInfo);
            return;
        }

        // Rows are matched by area and then by group, and only their load changes; their order
        // stays. The unchecked cast brings the record's id to the uint used by GroupInfo without
        // throwing, so -1 compares as 4294967295.
        foreach (var entry in Entries<ItemMyGroup>(M_MyGroupRoot))
        {
            if (entry.M_OwnerGroupInfo is { } record
                && areas.Where(area => area?.AreaID == record.areaID).SelectMany(area => area!.GroupList ?? [])
                    .FirstOrDefault(group => group?.groupID == unchecked((uint)record.groupID)) is { } group)
            {
                entry.RefreshGroupLoad(group.groupLoad);
            }
        }
    }

    private void AddMyRolesTab()
    {
        var mine = new AreaInfo { AreaID = ulong.MaxValue, AreaName = LanguageManager.Instance.GetLanguageByKey("AreaListTabMyPlayer") };
        var tab = AddTab(mine, E_AreaTabType.MyArea);
        tab?.SetSelected(true);
        // HandleArea does not fill the roles list, so the rows are prepared before it is shown.
        FillMyRoles();
        HandleArea(tab);
    }

    private ItemArea? AddTab(AreaInfo area, E_AreaTabType kind)
    {
        if (M_AreaRoot is not { } root || M_AreaTemplate is not { } template)
        {
            return null;
        }

        // Index ChildCount is one past the last child, which places the new tab at the end.
        var entry = LoginParts.EntryAt(root, template, root.ChildCount);
        var tab = entry.GetComponent<ItemArea>() ?? entry.AddComponent<ItemArea>();
        tab.InitItemAreaInfo(area, kind);
        if (tab.M_Btn is { } button)
        {
            button.OnClick = _ => HandleArea(tab);
        }

        m_ItemAreaList.Add(tab);
        return tab;
    }

    private void FillMyRoles()
    {
        if (GameLoginInfo.M_GetOwnerGroupListAck?.ownergroupList is not { } records || Content(M_MyGroupRoot) is not { } content || M_MyGroupTemplate is not { } template)
        {
            return;
        }

        // Sorts the stored reply's own list in place, latest login first, with null records
        // counted as 0: times 50, null, 90 become 90, 50, null.
        records.Sort((x, y) => (y?.LoginTime ?? 0).CompareTo(x?.LoginTime ?? 0));
        // Covers leftover rows as well as records: with 2 records and 5 existing rows, rows 2 to 4
        // are hidden and lose their click handler.
        int count = Math.Max(records.Count, content.ChildCount);
        for (int i = 0; i < count; i++)
        {
            var entry = LoginParts.EntryAt(content, template, i);
            var item = entry.GetComponent<ItemMyGroup>() ?? entry.AddComponent<ItemMyGroup>();
            var button = item.M_Btn;
            if (i >= records.Count || records[i] is not { } record)
            {
                entry.SetActive(false);
                if (button is not null)
                {
                    button.OnClick = null;
                }

                continue;
            }

            item.InitItemOwnerGroupInfo(record);
            if (button is not null)
            {
                // A negative groupLoad makes the click do nothing. The load is read at click time,
                // whereas DoScale below is fixed when the row is filled.
                button.OnClick = _ =>
                {
                    if (record.groupLoad >= 0)
                    {
                        HandleMyGroup(record);
                    }
                };
                button.DoScale = record.groupLoad >= 0;
            }
        }
    }

    /// <summary>
    /// Sorts the area's own group list in place when the module is present, then rebinds each row.
    /// A null area or missing list part returns early and leaves the old rows as they were.
    /// </summary>
    private void SetGroupListByAreaInfo(AreaInfo? area)
    {
        if (area is null || Content(M_GroupRoot) is not { } content || M_GroupTemplate is not { } template)
        {
            return;
        }

        var groups = area.GroupList ?? [];
        if (m_Mymodule is { } module)
        {
            groups.Sort(module.CompareToRecommedTime);
        }

        int count = Math.Max(groups.Count, content.ChildCount);
        for (int i = 0; i < count; i++)
        {
            var entry = LoginParts.EntryAt(content, template, i);
            var item = entry.GetComponent<ItemGroup>() ?? entry.AddComponent<ItemGroup>();
            // Rows beyond the last group receive null, which also removes their click handler: 3
            // groups over 5 rows leaves rows 3 and 4 without one.
            var group = i < groups.Count ? groups[i] : null;
            item.InitItemGroupInfo(group);
            if (item.M_Btn is { } button)
            {
                button.OnClick = group is null ? null : _ => ChooseGroup(group);
            }
        }
    }

    private void ChooseGroup(GroupInfo group)
    {
        // A closed group only brings up a message; the window stays open and the earlier choice
        // stands.
        if (ItemGroup.IsClosed(group))
        {
            Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("GroupClose"));
            return;
        }

        m_Mymodule?.SelectServiceId(group.groupID);
        if (m_Mymodule is { } module)
        {
            module.M_GroupInfo = group;
        }

        OnBtnClose();
    }

    private void HandleMyGroup(OwnerGroupInfo record)
    {
        var module = m_Mymodule;
        // The rest waits for the module's callback, so the window stays open until then. The
        // record is copied into a GroupInfo because that is the type M_GroupInfo holds, and the
        // window closes before ChoseHeroAck is called for the role.
        module?.LoginGroupId(unchecked((uint)record.groupID), _ =>
        {
            SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.CLICK_SERVER_AREA_ENTER_GAME, string.Empty);
            module.M_GroupInfo = new GroupInfo
            {
                groupName = record.groupName,
                groupID = unchecked((uint)record.groupID),
                groupLoad = record.groupLoad,
                areaID = record.areaID,
                Pid = record.PID,
            };
            OnBtnClose();
            module.ChoseHeroAck(record.PID, null);
        });
    }

    /// <summary>
    /// Used when the window opens without a reply. Both callbacks end in OnBtnClose, which brings
    /// the login page back; only the timeout one shows a message first.
    /// </summary>
    private void DelayShoAreaListLoadingUI() =>
        UIAPI.ShowRequestLoading2(20000, () =>
        {
            Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("RequestTimeoutTips"));
            OnBtnClose();
        }, OnBtnClose, LanguageManager.Instance.GetLanguageByKey("RequestLoadingTips_2"), LoadingWidgetTypeEnum.AwaitResponse);

    private void DeleteAllRoles()
    {
        if (GameLoginInfo.M_GetOwnerGroupListAck?.ownergroupList is not { Count: > 0 } records)
        {
            return;
        }

        // Sends one delete per non-null record and closes without waiting for any result.
        foreach (var record in records)
        {
            if (record is not null)
            {
                m_Mymodule?.DeleteHeroAck(record.PID, unchecked((uint)record.groupID), null);
            }
        }

        OnBtnClose();
    }

    private ScrollRect? ListOf(ItemArea tab) => tab.M_AreaTabType == E_AreaTabType.MyArea ? M_MyGroupRoot : M_GroupRoot;

    private static Transform? Content(ScrollRect? list) => list?.Content?.Transform;

    /// <summary>
    /// Walks the children lazily, hidden ones included, and skips those without a T component. A
    /// missing list yields nothing, so callers need no null check.
    /// </summary>
    private static IEnumerable<T> Entries<T>(ScrollRect? list) where T : class
    {
        if (Content(list) is not { } content)
        {
            yield break;
        }

        for (int i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).SceneObject.GetComponent<T>() is { } entry)
            {
                yield return entry;
            }
        }
    }
}

/*
 * Tests the server group list window inside a started LoginBed, from opening it with a prepared
 * reply to entering the game with a chosen role. OpenWindow puts the role list and the group list
 * into the static GameLoginInfo and opens the window; a refresh test then replaces the static
 * reply and calls RefreshGroupList, which works from it. Tests reach entries through Shown and
 * press them with LoginBed.Click. The first tab holds the account's roles and the tabs after it
 * one area each, so Tabs[1] is the first area of the reply.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.UI.Login;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The server group list window of the sample layout: its tabs, its two lists, its choices and its refresh.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AreaListWindowTests
{
    /// <summary>
    /// A load of -1 stands for a closed group in these tests, and a positive one for an open group.
    /// </summary>
    private static GroupInfo Group(uint id, int load, ulong area = 1) => new() { groupID = id, groupName = "G" + id, groupLoad = load, areaID = area };

    private static GetGroupListAck Reply(params AreaInfo[] areas) => new() { areaList = [.. areas] };

    private static AreaInfo Area(ulong id, params GroupInfo[] groups) => new() { AreaID = id, AreaName = "Area" + id, GroupList = [.. groups] };

    private static AreaListWindow OpenWindow(LoginBed bed, GetGroupListAck? reply, params OwnerGroupInfo[] roles)
    {
        // The static records must be in place before the window opens, because it builds its role
        // entries from them. A null reply is allowed and stands for a list that has not come yet.
        GameLoginInfo.M_GetOwnerGroupListAck = new GetOwnerGroupListAck { ownergroupList = [.. roles] };
        GameLoginInfo.M_GetGroupListAck = reply;
        UIManager.Instance.OpenWindowAsync(AreaListWindow.AssetPath, null, reply);
        return bed.Open<AreaListWindow>(AreaListWindow.AssetPath);
    }

    /// <summary>
    /// Walks the content's children in order, so the result is the order on screen, and skips
    /// inactive entries, which are not shown.
    /// </summary>
    private static T[] Shown<T>(ScrollRect? list) where T : Component
    {
        var content = list!.Content!.Transform;
        return [.. Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject)
            .Where(entry => entry.ActiveSelf).Select(entry => entry.GetComponent<T>()!)];
    }

    private static bool Selected(ItemArea tab) => tab.Transform.Find("Selected")!.SceneObject.ActiveSelf;

    [Fact]
    public void An_account_without_roles_opens_on_its_selected_roles_tab_showing_no_entry()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();

        // The reply holds one area, so there are two tabs, and the roles tab is chosen although
        // the account has nothing to list there.
        var window = OpenWindow(bed, Reply(Area(1, Group(1, 5))));

        Assert.Equal([E_AreaTabType.MyArea, E_AreaTabType.OtherArea], window.Tabs.Select(tab => tab.M_AreaTabType));
        Assert.True(Selected(window.Tabs[0]));
        Assert.True(window.M_MyGroupRoot!.SceneObject.ActiveSelf);
        Assert.Empty(Shown<ItemMyGroup>(window.M_MyGroupRoot));
    }

    [Fact]
    public void A_closed_group_answers_only_with_a_tip_and_an_open_one_closes_the_window_before_its_reply()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        var window = OpenWindow(bed, Reply(Area(1, Group(1, -1), Group(2, 5))));
        LoginBed.Click(window.Tabs[1].M_Btn);
        var entries = Shown<ItemGroup>(window.M_GroupRoot);

        // The closed group must leave the window open. Clicking the open one closes it at once: no
        // frame runs between the click and the checks, so no reply can have come in, yet the pick
        // is already recorded in the module and in the request.
        LoginBed.Click(entries.Single(entry => entry.M_GroupInfo!.groupID == 1).M_Btn);
        var openAfterClosedGroup = window.IsOpen;
        LoginBed.Click(entries.Single(entry => entry.M_GroupInfo!.groupID == 2).M_Btn);

        Assert.True(openAfterClosedGroup);
        Assert.False(window.IsOpen);
        Assert.Equal(2u, module.M_GroupInfo!.groupID);
        Assert.Equal(2u, GameLoginInfo.M_PickGroupReq.GroupID);
        Assert.Equal(1f, page.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    // The mark is a code-set text in a fixed badge, so each language's word has to fit the badge itself.
    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.Chinese)]
    public void A_recommended_groups_mark_stays_inside_its_badge_in_either_language(LanguageType language)
    {
        using var bed = LoginBed.Start();
        try
        {
            bed.ShowLoginModule();
            // The language is shared by all tests, so the finally block turns it back to Chinese
            // even if an assertion fails.
            LanguageManager.Instance.ChanageLanguage(language);
            var recommended = Group(1, 5);
            recommended.isRecommend = true;
            var window = OpenWindow(bed, Reply(Area(1, recommended)));
            LoginBed.Click(window.Tabs[1].M_Btn);
            var entry = Shown<ItemGroup>(window.M_GroupRoot).Single();
            var badge = entry.Transform.Find("State")!.SceneObject.GetComponent<RectTransform>()!;
            var mark = entry.Transform.Find("State/Text")!.SceneObject.GetComponent<Label>()!;

            Assert.Equal(LanguageManager.Instance.GetLanguageByKey("RecommondStr"), mark.Value);
            // Without this check an empty label would fail in Max with an unclear error. The width
            // is taken from the outermost glyph cells, that is from what is drawn and not from the
            // label's own box.
            Assert.NotEmpty(mark.Glyphs);
            float width = mark.Glyphs.Max(glyph => glyph.Cell.Right) - mark.Glyphs.Min(glyph => glyph.Cell.Left);
            Assert.True(width <= badge.Rect.Width, $"the mark is {width} wide in a badge of {badge.Rect.Width}");
        }
        finally
        {
            LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
        }
    }

    [Fact]
    public void A_refresh_on_the_roles_tab_changes_only_the_found_groups_state_and_keeps_the_order()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        // The roles are given out of order: sorted by LoginTime, latest first, they show as 9, 5,
        // 1, which is newer, older, elsewhere. Group 3 is in no area of the reply.
        var window = OpenWindow(bed, Reply(Area(1, Group(1, 5), Group(2, 5))),
            new OwnerGroupInfo { groupID = 1, groupLoad = 5, areaID = 1, PID = 11, LoginTime = 5, nickName = "older" },
            new OwnerGroupInfo { groupID = 2, groupLoad = 5, areaID = 1, PID = 12, LoginTime = 9, nickName = "newer" },
            new OwnerGroupInfo { groupID = 3, groupLoad = 5, areaID = 1, PID = 13, LoginTime = 1, nickName = "elsewhere" });
        var before = Shown<ItemMyGroup>(window.M_MyGroupRoot).Select(entry => entry.M_OwnerGroupInfo!.nickName ?? "").ToArray();

        // The new reply turns the groups round and changes their loads. Groups 2 and 1 take 7 and
        // -1, group 3 is not found and keeps its 5, and the order of the reply must not reach the
        // role list.
        GameLoginInfo.M_GetGroupListAck = Reply(Area(1, Group(2, 7), Group(1, -1)));
        window.RefreshGroupList();

        var after = Shown<ItemMyGroup>(window.M_MyGroupRoot).Select(entry => entry.M_OwnerGroupInfo!).ToArray();
        Assert.Equal(["newer", "older", "elsewhere"], before);
        Assert.Equal(before, after.Select(record => record.nickName ?? ""));
        Assert.Equal([7, -1, 5], after.Select(record => record.groupLoad));
    }

    [Fact]
    public void An_area_missing_from_a_new_reply_keeps_its_tab_and_groups_while_a_found_one_is_sorted_again()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var window = OpenWindow(bed, Reply(Area(1, Group(1, 5)), Area(2, Group(2, 5))));
        LoginBed.Click(window.Tabs[1].M_Btn);

        // Area 2 is left out and area 1 gets other groups with the closed one first. The open
        // group 4 must move ahead of the closed group 3, while the third tab still lists group 2
        // from the first reply.
        GameLoginInfo.M_GetGroupListAck = Reply(Area(1, Group(3, -1), Group(4, 2)));
        window.RefreshGroupList();
        var refreshed = Shown<ItemGroup>(window.M_GroupRoot).Select(entry => entry.M_GroupInfo!.groupID).ToArray();
        LoginBed.Click(window.Tabs[2].M_Btn);

        Assert.Equal([4u, 3u], refreshed);
        Assert.Equal(["Area1", "Area2"], window.Tabs.Skip(1).Select(tab => tab.M_AreaInfo!.AreaName));
        Assert.Equal([2u], Shown<ItemGroup>(window.M_GroupRoot).Select(entry => entry.M_GroupInfo!.groupID));
    }

    [Fact]
    public void Opened_without_a_reply_it_builds_no_tab_and_closes_when_the_wait_times_out()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var window = OpenWindow(bed, null);

        // The wait ends between 19 s and 20.5 s. Checking both sides of it shows that the window
        // neither closes early nor stays open, and that the game is back in its login state
        // afterwards.
        bed.Host.Advance(19f);
        var openBeforeTimeOut = window.IsOpen;
        bed.Host.Advance(1.5f);

        Assert.Empty(window.Tabs);
        Assert.True(openBeforeTimeOut);
        Assert.False(window.IsOpen);
        Assert.True(Vexa.Client.World.GameManager.Instance.IsLoginInitState);
    }

    [Fact]
    public void A_role_entry_shows_its_heros_head_and_its_jobs_icon()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var window = OpenWindow(bed, Reply(Area(1, Group(1, 5))),
            new OwnerGroupInfo { groupID = 1, groupLoad = 5, areaID = 1, PID = 11, LoginTime = 5, nickName = "a", level = 7, heroID = 101 });
        var entry = Shown<ItemMyGroup>(window.M_MyGroupRoot).Single().Transform;

        // Sprites are not there at once after opening; 30 steps of 0.1 s give them 3 s to load.
        for (int frame = 0; frame < 30; frame++)
        {
            bed.Host.Step(0.1f);
        }

        // A missing object, image or sprite becomes "none", so a failure shows which of the three
        // pictures is absent instead of stopping on a null.
        string Picture(string path) => entry.Find(path)?.SceneObject.GetComponent<Image>()?.Sprite?.Name ?? "none";
        Assert.Equal(["head_warrior_min.png", "Icon_ArmBg10.png", "Icon_Arm10.png"], new[] { Picture("RoleIcon"), Picture("JobBg"), Picture("JobBg/JobIcon") });
    }

    // The longest names the role window lets a role bear (21 letters, 7 characters) beside a group's sample name.
    [Theory]
    [InlineData("WWWWWWWWWWWWWWWWWWWWW")]
    [InlineData("暮光暮光暮光暮")]
    public void A_roles_longest_name_stays_clear_of_its_groups_name_and_inside_its_entry(string nickName)
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var window = OpenWindow(bed, Reply(Area(1, Group(1, 5))),
            new OwnerGroupInfo { groupID = 1, groupLoad = 5, areaID = 1, PID = 11, LoginTime = 5, groupName = "暮光之野", nickName = nickName, level = 7, heroID = 101 });
        var entry = Shown<ItemMyGroup>(window.M_MyGroupRoot).Single().Transform;

        (float Left, float Right) Drawn(string path)
        {
            var label = entry.Find(path)!.SceneObject.GetComponent<Label>()!;
            // Each label measures its glyphs in its own space, so the edges are brought to canvas
            // coordinates before two labels are compared. Only X matters here, hence the 0 for Y.
            var toCanvas = label.RectTransform!.LocalToCanvas;
            Assert.NotEmpty(label.Glyphs);
            return (label.Glyphs.Min(glyph => Vector2.Transform(new Vector2(glyph.Cell.Left, 0), toCanvas).X),
                label.Glyphs.Max(glyph => Vector2.Transform(new Vector2(glyph.Cell.Right, 0), toCanvas).X));
        }

        var name = Drawn("NickName");
        var group = Drawn("AreaName");
        var box = entry.SceneObject.GetComponent<RectTransform>()!.CanvasRect;
        Assert.True(name.Right < group.Left, $"the name ends at {name.Right}, the group's name begins at {group.Left}");
        Assert.True(group.Right <= box.Right, $"the group's name ends at {group.Right}, the entry at {box.Right}");
    }

    // The marks are the atlas's own pictures: a tint on the image would colour the grey maintenance mark green.
    [Fact]
    public void Group_and_role_state_marks_show_the_maintenance_and_open_pictures_in_their_own_colours()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        // The role's own load is -1 as well, yet its entry shows the open mark until a refresh:
        // that first picture comes from the layout and not from the load.
        var window = OpenWindow(bed, Reply(Area(1, Group(1, -1), Group(2, 5))),
            new OwnerGroupInfo { groupID = 1, groupLoad = -1, areaID = 1, PID = 11, LoginTime = 5, nickName = "a", level = 7, heroID = 101 });
        // Returns the picture's name with the tint, since the right sprite under a coloured tint
        // would still look wrong. An entry without an image gives "none" and a default colour.
        static (string, Color32) Mark(Transform entry, string path) =>
            entry.Find(path)!.SceneObject.GetComponent<Image>() is { } image ? (image.Sprite?.Name ?? "none", image.Color) : ("none", default);
        // Until the first refresh a role's mark is the layout's: a mark picture, never a bare square.
        var roleBeforeRefresh = Mark(Shown<ItemMyGroup>(window.M_MyGroupRoot).Single().Transform, "StateIcon");
        window.RefreshGroupList();
        LoginBed.Click(window.Tabs[1].M_Btn);
        for (int frame = 0; frame < 30; frame++)
        {
            bed.Host.Step(0.1f);
        }

        var groups = Shown<ItemGroup>(window.M_GroupRoot).ToDictionary(entry => entry.M_GroupInfo!.groupID, entry => Mark(entry.Transform, "LoadState"));
        // The roles tab is no longer the chosen one, but Shown looks at each entry's own flag, so
        // its entries are still found.
        var role = Mark(Shown<ItemMyGroup>(window.M_MyGroupRoot).Single().Transform, "StateIcon");

        Assert.Equal(("Signin_Explosivedegree_Undermaintenance.png", Color32.White), groups[1]);
        Assert.Equal(("Signin_Explosivedegree_fluent.png", Color32.White), groups[2]);
        Assert.Equal(("Signin_Explosivedegree_fluent.png", Color32.White), roleBeforeRefresh);
        Assert.Equal(("Signin_Explosivedegree_Undermaintenance.png", Color32.White), role);
        Assert.Equal(Color32.White, page.M_LastGroupLoadState!.Color);
    }

    [Fact]
    public void Role_group_and_area_names_holding_tag_marks_show_them_as_text_in_every_list_and_after_a_refresh()
    {
        const string name = "<b><link=gm>a</link>";
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        var group = Group(1, 5);
        group.groupName = name;
        var area = Area(1, group);
        area.AreaName = name;
        // The module's group has to be set before the page is asked for its default area, so that
        // the page's last group label carries the name too.
        module.M_GroupInfo = group;
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        page.SetDefaultAreaStateIcon();
        var window = OpenWindow(bed, Reply(area),
            new OwnerGroupInfo { groupID = 1, groupName = name, groupLoad = 5, areaID = 1, PID = 11, LoginTime = 5, nickName = name, level = 7 });
        var mine = Shown<ItemMyGroup>(window.M_MyGroupRoot).Single().Transform;
        // The refresh comes before the labels are read, so the check covers texts after a refresh
        // as well as those written on opening.
        window.RefreshGroupList();
        LoginBed.Click(window.Tabs[1].M_Btn);
        var listed = Shown<ItemGroup>(window.M_GroupRoot).Single().Transform;

        var labels = new[] { (mine, "NickName"), (mine, "AreaName"), (listed, "Name"), (window.Tabs[1].Transform, "Normal/Name") }
            .Select(part => part.Item1.Find(part.Item2)!.SceneObject.GetComponent<Label>()!)
            .Append(window.M_LastGroupName!).Append(page.M_LastGroupName!);
        foreach (var label in labels)
        {
            // Zero-width spaces (U+200B) are left out, so the text may contain them as long as the
            // visible characters spell the name in full. A tag read as markup would lose its
            // characters here, and a link would turn up in Links.
            var shown = label.Glyphs.Where(glyph => glyph.Codepoint != 0x200B);
            Assert.Equal(name, string.Concat(shown.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint))));
            Assert.Empty(label.Links);
        }
    }

    // The level text comes from the language tables: one asking for a second value shows as it stands.
    [Fact]
    public void A_level_text_that_asks_for_more_than_the_level_opens_the_window_with_the_text_unformatted()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        // The table is shared, so it is kept and put back in the finally block. Its replacement
        // holds a single text whose {1} has no value to fill it; formatting that with the level
        // alone throws a FormatException in .NET, and the window has to open all the same.
        var texts = VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData;
        VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData =
            Vexa.ContentBuilder.LanguageDocumentWriter.Table<LanguageCNData>([new("LvStr", "Lv.{0}/{1}")]);
        try
        {
            var window = OpenWindow(bed, Reply(Area(1, Group(1, 5))),
                new OwnerGroupInfo { groupID = 1, groupLoad = 5, areaID = 1, PID = 11, LoginTime = 5, nickName = "a", level = 7 });

            var level = Shown<ItemMyGroup>(window.M_MyGroupRoot).Single().Transform.Find("Level")!.SceneObject.GetComponent<Label>()!;
            Assert.Equal("Lv.{0}/{1}", level.Value);
        }
        finally
        {
            VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData = texts;
        }
    }

    [Fact]
    public void A_closed_role_has_no_press_feedback_and_ignores_clicks()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        // The closed role has the later LoginTime (9 against 5), so it is sorted first and is
        // entries[0].
        var window = OpenWindow(bed, Reply(Area(1, Group(1, -1), Group(2, 5))),
            new OwnerGroupInfo { groupID = 1, groupLoad = -1, areaID = 1, PID = 11, LoginTime = 9, nickName = "closed" },
            new OwnerGroupInfo { groupID = 2, groupLoad = 5, areaID = 1, PID = 12, LoginTime = 5, nickName = "open" });
        var entries = Shown<ItemMyGroup>(window.M_MyGroupRoot);
        GameLoginInfo.M_PickGroupReq.GroupID = 0; // the pick record outlives every login module

        LoginBed.Click(entries[0].M_Btn);
        // The wait leaves time for a pick to go out, so an unchanged GroupID and an open window
        // show that the click did nothing, not merely that it was slow.
        bed.Host.Idle(300);

        Assert.Equal([false, true], entries.Select(entry => entry.M_Btn!.DoScale));
        Assert.True(window.IsOpen);
        Assert.Equal(0u, GameLoginInfo.M_PickGroupReq.GroupID);
    }

    [Fact]
    public void An_open_role_closes_the_window_once_its_pick_is_answered_and_then_enters_with_that_role()
    {
        using var bed = LoginBed.Start();
        var (module, _) = bed.LogInByThePage();
        // The role is put straight into the server's storage for the account that has just logged
        // in. Asking for the owner groups afterwards brings it back in a real reply, which opens
        // the window.
        var role = bed.Storage.Roles.Create(GameLoginInfo.M_UserLoginNAck!.UID, 1, "晨星", 1, 101, "255;255;255", "255;255;255")!;
        module.GetOwnerGroupList();
        var window = bed.Open<AreaListWindow>(AreaListWindow.AssetPath);

        LoginBed.Click(Shown<ItemMyGroup>(window.M_MyGroupRoot).Single().M_Btn);
        // Read straight after the click, before any frame: unlike a group, a role keeps the window
        // open until the server has answered its pick.
        var openUntilAnswered = window.IsOpen;
        // Runs the host until the game server has received a message. The first one must be the
        // verify message with the chosen role's Pid, so the entry goes by the role that was
        // clicked.
        bed.Host.Until(() => bed.GameServer.Peers.Count > 0 && bed.GameServer.Latest.Received.Count > 0);

        Assert.True(openUntilAnswered);
        Assert.False(window.IsOpen);
        Assert.Equal(role.Pid, bed.GameServer.Latest.Received[0].ReadVerify().Pid);
    }
}

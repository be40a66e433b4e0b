/*
 * Checks how opening a page, going back and entering the main page move between scenes, and what
 * is left open on the way. The constructor registers three pages, makes MainTown the active scene
 * and starts recording scene-loaded events. A page for the active scene completes its open at
 * once, while one for another scene waits until that scene is reported. Tests move time on with
 * the bed's host and call Arrive to let a page finish loading. The main page and scene are static
 * on UIManager, so each test that enters the main page sets them first.
 */
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class PageSwitchTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();
    /// <summary>
    /// Each entry is the scene name and the flag that tells a meek switch, where the scene was
    /// already there, from a real load.
    /// </summary>
    private readonly List<(string, bool)> _loadedEvents = [];

    public PageSwitchTests()
    {
        // Only the path ending in VexaWorldPage gets that component type; the other two are plain
        // UIPage panels.
        foreach (var page in new[] { "Login/Template/UILoginPage", "VexaWorld/VexaWorldPage", "Other/Page" })
        {
            _bed.AddPanel(page, page.EndsWith("VexaWorldPage", StringComparison.Ordinal) ? "VexaWorldPage" : "UIPage");
        }
        Scenes.Load("MainTown");
        // Subscribed after the load above, so that nothing raised by the set-up itself is
        // recorded.
        GlobalEvent.onSceneLoaded.AddListener(Loaded);
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep calling into this instance after its test
        // has ended.
        GlobalEvent.onSceneLoaded.RemoveListener(Loaded);
        _bed.Dispose();
    }

    [Fact]
    public void A_page_in_the_active_scene_completes_before_it_has_loaded_and_then_becomes_the_current_page()
    {
        bool completed = false;
        _bed.UI.OpenPage("MainTown", "Login/Template/UILoginPage", null, () => completed = true);

        // The callback runs while the current page is still null, so a caller must not expect the
        // page to exist when it is told of completion.
        Assert.True(completed);
        Assert.Null(_bed.UI.M_Current_UIPage);
        _bed.Arrive();
        Assert.Equal("Login/Template/UILoginPage", _bed.UI.M_Current_UIPage!.Name);
        Assert.Same(UIRoot.UiPageRoot!.Transform, _bed.UI.M_Current_UIPage.Transform.Parent);
    }

    [Fact]
    public void A_page_in_another_scene_waits_for_that_scene_and_a_report_of_another_scene_changes_nothing()
    {
        bool completed = false;
        _bed.UI.OpenPage("Map_01", "VexaWorld/VexaWorldPage", null, () => completed = true);
        Assert.False(completed);

        // A report for a scene nobody waits for must leave the open pending.
        _bed.UI.Pages.OnSceneLoaded("Elsewhere");
        Assert.False(completed);
        _bed.Host.Step(0.25f); // the scene service loads the scene a moment after its cover is up
        _bed.Arrive();

        Assert.True(completed);
        Assert.Equal("Map_01", Scenes.ActiveSceneName);
        Assert.Equal([("Map_01", false)], _loadedEvents);
        Assert.IsType<VexaWorldPage>(_bed.UI.M_Current_UIPage);
    }

    [Fact]
    public void Going_back_reopens_the_previous_page_and_an_empty_stack_enters_the_main_page()
    {
        UIManager.MainScene = "MainTown";
        // The main page differs from both pages opened below, so the final check can tell entering
        // the main page from stepping back.
        UIManager.MainPage = "Login/Template/UILoginPage";
        _bed.UI.OpenPage("Other/Page");
        _bed.Arrive();
        _bed.UI.OpenPage("VexaWorld/VexaWorldPage");
        _bed.Arrive();

        _bed.UI.GoBackPage();
        _bed.Arrive();
        Assert.Equal("Other/Page", _bed.UI.M_Current_UIPage!.Name);
        // The first step back has already returned to Other/Page. These two calls follow each
        // other with no Arrive between them, so the second comes before the first one's page has
        // loaded, and the main page must still be the result.
        _bed.UI.GoBackPage();
        _bed.UI.GoBackPage();
        _bed.Arrive();

        Assert.Equal("Login/Template/UILoginPage", _bed.UI.M_Current_UIPage!.Name);
        Assert.Empty(_bed.UI.Pages.m_pageTrackStack);
    }

    [Fact]
    public void The_meek_switch_leaves_a_shown_world_page_in_place_and_reports_the_scene_as_already_loaded()
    {
        var (page, widget) = ShowWorldPageWithAWidget();
        // The helper enters the main page itself, so its events are dropped and the list shows
        // only what the meek switch reports.
        _loadedEvents.Clear();

        _bed.UI.EnterMainPage(ChangePageType.MeekFromFb);

        Assert.True(widget.IsOpen);
        Assert.Same(page, _bed.UI.M_Current_UIPage);
        Assert.Equal([("MainTown", true)], _loadedEvents);
    }

    [Fact]
    public void A_meek_switch_onto_the_shown_scene_lifts_a_black_cover_the_login_left_so_the_world_is_seen()
    {
        ShowWorldPageWithAWidget();
        var cover = _bed.UI.GetLoadingView()!;
        // A fade of zero length turns the cover black without waiting, which sets up the state
        // left by the login.
        cover.OnPlayBlackDOFade(true, 0f, null);
        _bed.Frame();
        Assert.True(cover.IsToBlack);

        _bed.UI.EnterMainPage(ChangePageType.MeekFromFb);

        Assert.False(cover.IsToBlack);
    }

    [Fact]
    public void A_meek_switch_where_only_the_track_matches_reopens_the_page_without_closing_anything_or_a_new_track()
    {
        var (worldPage, widget) = ShowWorldPageWithAWidget();
        var track = _bed.UI.Pages.m_currentPage;
        // The world page is hidden and another page is put in as the current one, while
        // m_currentPage still describes the world page. The track then matches the main page but
        // the shown page does not.
        worldPage.SceneObject.SetActive(false);
        _bed.UI.M_Current_UIPage = _bed.UI.Load<UIPage>("Other/Page");

        _bed.UI.EnterMainPage(ChangePageType.MeekFromFb);
        _bed.Arrive();

        Assert.True(widget.IsOpen);
        Assert.Same(track, _bed.UI.Pages.m_currentPage);
        // The same page object comes back, so the switch reopened the existing page and did not
        // build a second one.
        Assert.Same(worldPage, _bed.UI.M_Current_UIPage);
        Assert.True(worldPage.IsOpen);
    }

    [Fact]
    public void A_meek_switch_counts_a_destroyed_shown_page_as_no_page_and_so_closes_nothing_and_keeps_the_track()
    {
        var (worldPage, widget) = ShowWorldPageWithAWidget();
        var track = _bed.UI.Pages.m_currentPage;
        // The test destroys the page without touching M_Current_UIPage, then names a different
        // main page, so neither the shown page nor the track matches the target.
        SceneObject.DestroyImmediate(worldPage.SceneObject);
        UIManager.MainPage = "Other/Page";

        _bed.UI.EnterMainPage(ChangePageType.MeekFromFb);
        _bed.Arrive();

        Assert.True(widget.IsOpen);
        Assert.Same(track, _bed.UI.Pages.m_currentPage);
        Assert.Equal("Other/Page", _bed.UI.M_Current_UIPage!.Name);
    }

    [Fact]
    public void Of_two_page_opens_that_both_wait_for_their_scene_only_the_second_goes_on()
    {
        var completed = new List<string>();
        _bed.UI.OpenPage("Map_01", "Other/Page", null, () => completed.Add("first"));
        // The second open replaces the first one's wait. The report of Map_01 below therefore
        // completes nothing, and only "second" ends up in the list.
        _bed.UI.OpenPage("Map_02", "VexaWorld/VexaWorldPage", null, () => completed.Add("second"));

        _bed.UI.Pages.OnSceneLoaded("Map_01");
        _bed.Host.Step(0.25f);
        _bed.Arrive();

        Assert.Equal(["second"], completed);
        Assert.IsType<VexaWorldPage>(_bed.UI.M_Current_UIPage);
        Assert.DoesNotContain(("Map_01", false), _loadedEvents);
    }

    [Fact]
    public void A_same_scene_switch_into_an_instance_holds_server_messages_for_the_loading_time()
    {
        UIManager.MainScene = "MainTown";
        UIManager.MainPage = "VexaWorld/VexaWorldPage";
        // This space type is what makes the main page count as an instance, and the switch then
        // holds messages although the scene stays the same.
        UIManager.MainPageSpaceType = ProtoMsg.SpaceType.SpacePlot;
        _bed.UI.EnterMainPage();
        _bed.Arrive();

        _bed.UI.EnterMainPage(ChangePageType.MeekFromFb);
        // Read before any frame runs, because the lock is released by time alone. The 70 frames of
        // 1/60 s that follow give about 1.17 s, enough for it to end.
        bool lockedDuring = Vexa.Client.Net.NetworkManager.Instance.IsMessageLock;
        _bed.Host.RunFrames(70, 1f / 60f);

        Assert.True(lockedDuring);
        Assert.False(Vexa.Client.Net.NetworkManager.Instance.IsMessageLock);
    }

    [Fact]
    public void A_loading_screen_whose_fade_fails_lets_the_server_messages_through_again()
    {
        static void Fails(bool _) => throw new InvalidOperationException("a loading listener failed");
        GlobalEvent.IsBeginLoadingOrEnd.AddListener(Fails);
        try
        {
            // The task is kept and not awaited, so the listener's exception stays in it and can be
            // checked as a fault beside the state of the lock.
            Task loading = _bed.UI.ShowLoadingAsync();
            _bed.Frame();

            Assert.True(loading.IsFaulted);
            Assert.False(Vexa.Client.Net.NetworkManager.Instance.IsMessageLock);
        }
        finally
        {
            // The event is static; a throwing listener left on it would break later tests that
            // show the loading screen.
            GlobalEvent.IsBeginLoadingOrEnd.RemoveListener(Fails);
        }
    }

    private void Loaded(string scene, bool meek) => _loadedEvents.Add((scene, meek));

    // The world page as the main page, shown in the active scene, with a widget open over it.
    private (UIPage Page, UIWidget Widget) ShowWorldPageWithAWidget()
    {
        UIManager.MainScene = "MainTown";
        UIManager.MainPage = "VexaWorld/VexaWorldPage";
        _bed.UI.EnterMainPage();
        _bed.Arrive();
        _bed.AddPanel("Hud/Tip", "ProbeWidget");
        return (_bed.UI.M_Current_UIPage!, _bed.UI.OpenWidget("Hud/Tip")!);
    }
}

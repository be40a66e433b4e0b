/*
 * Checks the revive window loaded from the sample content, and how VexaWorldPage routes deaths and
 * revive results by kind of space. Map writes a level row whose ReviveTid selects a LevelRevive
 * row, then creates that map. Window lets the scene load finish and instantiates the window, and
 * OnOpen sets its buttons and countdown. The calls have to come in that order. The routing tests
 * use a bare page and watch template loads, module messages and the playing scene sounds.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The revive window of the sample content and the page's death routing.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WaitToRebornWindowTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public WaitToRebornWindowTests()
    {
        Singletons.Forget<UIManager>();
        _bed.Base.PutSampleTables();
        // Row 3 offers both ways to revive with a limit of 12 seconds, and row 4 only the revive
        // in place. There is no row 0, so Map(0) gives a map without revive settings.
        _bed.PutTable("LevelRevive", """
            [
              {"ID": 3, "Is_reborn": true, "Is_perfect_enable": true, "Reborn_point_time_limit": 12},
              {"ID": 4, "Is_reborn": false, "Is_perfect_enable": true, "Reborn_point_time_limit": 0}
            ]
            """);
    }

    public void Dispose()
    {
        _bed.Dispose();
        UIManager.Instance.Release();
        // Forgetting the manager comes after Release, which still needs the instance, and leaves
        // the next test to create its own.
        Singletons.Forget<UIManager>();
    }

    private void Map(int reviveTid, SpaceType type = SpaceType.SpaceScene)
    {
        // The row must be in the table before the map is created, and its ID must equal the MapID
        // below, or the map would not lead to this ReviveTid.
        _bed.PutTable("PlotLevel", $$"""[{"ID": 14001, "SubType": "Plot", "BaseID": 1, "ReviveTid": {{reviveTid}} }]""");
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 14001, SpaceType = type } });
    }

    private WaitToRebornWindow Window()
    {
        // The map's scene load waits a fifth of a second under its cover, then replaces the scene's objects: the
        // window comes after it.
        for (int step = 0; step < 3; step++)
        {
            // Three steps of 0.1 seconds make 0.3, enough to pass the fifth of a second the load
            // waits.
            _bed.Base.Host.Step(0.1f);
        }
        var template = (Template)new ContentAssetLoader(ContentFolder.Path)
            .Load(("UI/" + WaitToRebornWindow.WindowPath).ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        return template.Instantiate().GetComponent<WaitToRebornWindow>()!;
    }

    [Fact]
    public void A_twelve_second_limit_counts_down_with_two_digits_and_then_enables_the_revive_point()
    {
        Map(3);
        var window = Window();
        var format = LanguageManager.Instance.GetLanguageByKey("SafeResurrection");
        var texts = new List<string>();

        window.OnOpen(true);
        for (int second = 0; second < 13; second++)
        {
            // The text is read before each second passes, so the 13 readings run from 12 at
            // opening down to 01, and the last is empty.
            texts.Add(window.m_timeToRelive!.Value);
            for (int quarter = 0; quarter < 4; quarter++)
            {
                // Four quarter steps make one second of host time.
                _bed.Base.Host.Step(0.25f);
            }
        }

        // Builds the numbers 12 down to 1, padded to two digits, so that nine appears as 09.
        var expected = Enumerable.Range(1, 12).Reverse().Select(n => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n.ToString("00", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal([.. expected, string.Empty], texts);
        Assert.True(window.btnRelive!.Interactable);
    }

    [Fact]
    public void A_countdown_text_that_does_not_fit_its_seconds_is_shown_as_it_stands()
    {
        Map(0);
        var window = Window();
        // "{1}" asks for a second argument, while the countdown supplies only the seconds, so
        // formatting fails and the raw text is shown. The table is replaced before OnOpen, which
        // produces the first text.
        VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData =
            Vexa.ContentBuilder.LanguageDocumentWriter.Table<VexaProjectDef.LanguageCNData>([new("SafeResurrection", "{1}")]);

        window.OnOpen(true);

        Assert.Equal("{1}", window.m_timeToRelive!.Value);
        Assert.False(window.btnRelive!.Interactable);
    }

    [Fact]
    public void A_row_offering_only_the_revive_in_place_hides_the_revive_point_and_no_free_revive_disables_it()
    {
        Map(4);
        var window = Window();

        window.OnOpen(true);

        Assert.False(window.go_leftRoot!.ActiveSelf);
        Assert.True(window.go_rightRoot!.ActiveSelf);
        // The button for reviving in place is visible but cannot be pressed, since the test gives
        // the player no free revive.
        Assert.False(window.btnPerfectRelive!.Interactable);
    }

    [Fact]
    public void A_map_without_a_revive_row_waits_five_seconds_at_the_revive_point()
    {
        Map(0);
        var window = Window();

        window.OnOpen(true);

        Assert.True(window.go_leftRoot!.ActiveSelf);
        Assert.False(window.go_rightRoot!.ActiveSelf);
        // Without a row the limit falls back to the window's default, and the revive point is the
        // only choice shown.
        Assert.Equal(WaitToRebornWindow.DefaultTimeLimit, window.reborn_point_time_limit);
        Assert.False(window.btnRelive!.Interactable);
        // The revive point stands alone, so it stands in the middle of the window.
        var window_ = window.SceneObject.GetComponent<RectTransform>()!;
        // The layout is rebuilt at once because hiding the other side has changed it, and the
        // rectangles below must reflect that.
        LayoutRebuilder.ForceRebuildLayoutImmediate(window_);
        var alone = window.go_leftRoot.GetComponent<RectTransform>()!.CanvasRect;
        var whole = window_.CanvasRect;
        // Compares the horizontal centres, left edge plus half the width, and allows half a unit
        // of difference.
        Assert.Equal(whole.X + whole.Width / 2, alone.X + alone.Width / 2, 0.5f);
    }

    [Fact]
    public void The_revive_point_button_asks_the_scene_server_for_a_default_revive()
    {
        Map(0);
        var window = Window();

        // The handler is called without opening the window, so neither the countdown nor the
        // button's state plays a part.
        window.OnBtnRevive();

        var record = Assert.Single(NetworkManager.Instance.gameSocket.QueuedRecords(), r => r.messageCmd == (int)MsgIDEnum.RoleReviveReqID);
        var request = RoleReviveReq.Parser.ParseFrom(new Vexa.Client.Tests.Net.Loopback.ServerFrame(record.cmd, 0, record.bytes).ReadRpc().Message);
        Assert.Equal(ReviveTypeEnum.ReviveTypeDefault, request.ReviveType);
    }

    /// <summary>
    /// Kinds 1 and 3 do load the window, once each. Kinds 4, 6 and 9 load none, and 9 hands the
    /// death to the wanted task module instead.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "")]
    [InlineData(3, 1, "")]
    [InlineData(4, 0, "")]
    [InlineData(6, 0, "")]
    [InlineData(9, 0, "WantedModule.OpenReviveWidget()")]
    public void A_death_in_a_space_of_its_own_opens_no_window(int spaceType, int windowLoads, string message)
    {
        Map(0, (SpaceType)spaceType);
        var page = new SceneObject("page").AddComponent<VexaWorldPage>();
        // Creating the map may already have produced module messages, so they are cleared to leave
        // only those caused by the page.
        _bed.ModuleMessages.Clear();

        page.OpenWaitToBornWindow(true);
        // The window's template is requested through a queue, so the queue has to run before the
        // loads are counted.
        _bed.Base.Config.RunResourceQueues();

        Assert.Equal(windowLoads, _bed.Base.Config.Loader.LoadCount(("UI/" + WaitToRebornWindow.WindowPath).ToLowerInvariant()));
        Assert.Equal(message.Length == 0 ? [] : [message], _bed.ModuleMessages.Where(m => m.Contains("Revive", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A return value of 0 means success and 3 stands for a failure. Only space type 9 passes the
    /// result on; types 1 and 4 send no message about it.
    /// </summary>
    [Theory]
    [InlineData(9, 0u, "WantedModule.OnRoleReviveRet(True)")]
    [InlineData(9, 3u, "WantedModule.OnRoleReviveRet(False)")]
    [InlineData(1, 0u, "")]
    [InlineData(4, 0u, "")]
    public void The_revive_result_reaches_the_wanted_task_module_as_success_or_failure(int spaceType, uint retValue, string message)
    {
        Map(0, (SpaceType)spaceType);
        var page = new SceneObject("page").AddComponent<VexaWorldPage>();
        _bed.ModuleMessages.Clear();

        page.OnRoleReviveRetNtf(new MessageHandleData { data = new RoleReviveRet { RetValue = retValue } });

        Assert.Equal(message.Length == 0 ? [] : [message], _bed.ModuleMessages.Where(m => m.Contains("Revive", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_main_players_death_stops_the_scene_music_through_the_page()
    {
        Map(0);
        var page = new SceneObject("page").AddComponent<VexaWorldPage>();
        // Opening binds the page to the death event. The test raises that event and calls no
        // handler itself, so a missing binding would fail it.
        page.OnOpen(null);
        var sound = Vexa.Client.Services.SoundManager.Instance;
        // The sound is entered in the list by hand, so the page has something to stop.
        sound.PlayingSceneEvents.Add(new AudioEventReference("Play_BGM_GreenVale", 0));

        GlobalEvent.onMainPlayerDie.Invoke(true);

        Assert.Empty(sound.PlayingSceneEvents);
        // The event is global and outlives this test, so the page is closed to let go of its
        // handlers.
        page.OnClose(null);
    }
}

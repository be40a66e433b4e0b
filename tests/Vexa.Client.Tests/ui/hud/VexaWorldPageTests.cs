/*
 * Exercises VexaWorldPage on a hand-built object tree: the constructor loads sample tables,
 * attaches the objects and clips the page needs, and only then calls OnPanelCreated. The tests
 * call the page's handlers directly and read the outcome from the page, its objects, the red point
 * record, raised events or the queued network records. Much of what they set up lives in shared
 * singletons such as GameManager, UIManager and GlobalEvent, so tests that change these put them
 * back in finally blocks. The shared collection keeps classes that use the same state from running
 * at the same time.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.RedPoint;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The in-world HUD page: its slide clips for the hide mask, its arrangement per map kind and its bindings.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldPageTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly AnimPlayer _player;
    private readonly VexaWorldPage _page;
    private readonly List<string> _played = [];
    /// <summary>
    /// The state seen by the latest Refresh that found a new one. It is compared by reference, so
    /// the same clip started again under a new state object would count as played again.
    /// </summary>
    private AnimPlayState? _lastState;

    public VexaWorldPageTests()
    {
        _bed.Base.PutSampleTables();
        var root = new SceneObject("VexaWorld/VexaWorldPage");
        _player = root.AddComponent<AnimPlayer>();
        _page = root.AddComponent<VexaWorldPage>();
        // The clips take their names from the page's constants, while the hide mask test expects
        // literal names, so a changed constant shows up there.
        _page.Clips = [.. new[] { VexaWorldPage.OpenClip, VexaWorldPage.CloseClip, VexaWorldPage.RightGoClip, VexaWorldPage.RightOutClip }
            .Select(name => new AnimationClip { Name = name, Length = 0.3f })];
        _page.M_TopRightRoot = Child(root, "TopRightRoot");
        Child(_page.M_TopRightRoot.SceneObject, "RightBtnLayout");
        _page.M_TopLeftRoot = Child(root, "TopLeftRoot");
        // Nothing here assigns RightBtnLayout or LeftBtnLyout, yet the map kind test reads both,
        // so the page has to find them itself. Their names, odd spelling included, and their
        // nesting must therefore stay as they are.
        Child(Child(_page.M_TopLeftRoot.SceneObject, "PanelADD").SceneObject, "LeftBtnLyout");
        _page.BtnSetting = Child(root, "BtnSetting").SceneObject.AddComponent<Button>();
        _page.Ectype_Btn = Child(root, "EctypeBtn").SceneObject.AddComponent<Button>();
        _page.OnPanelCreated();
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_page.SceneObject);
        _bed.Dispose();
    }

    /// <summary>
    /// "fast" and the empty text are not numbers, so both end at the fallback speed 6.
    /// </summary>
    [Theory]
    [InlineData("3.5", 3.5f)]
    [InlineData("fast", 6f)]
    [InlineData("", 6f)]
    public void The_developer_speed_text_sets_the_main_players_speed_or_six(string text, float speed)
    {
        // The player has to exist before the edit ends, because the page is handed only the text
        // and looks the player up itself. The last assertion checks that it found this same
        // entity.
        var player = _bed.MainPlayer(1, System.Numerics.Vector3.Zero).M_Curr!;

        _page.onEndEdit(text);

        Assert.Equal(speed, player.Speed);
        Assert.Same(player, _page.mainPlayerEntity);
    }

    /// <summary>
    /// Grade 1 needs 200 experience, so 199 is the highest value that leaves the point dark. Grade
    /// 3 lights with no experience at all, which only the breakthrough can explain.
    /// </summary>
    [Theory]
    [InlineData(1, 200, true)] // the next grade's experience reached
    [InlineData(1, 199, false)]
    [InlineData(2, 400, true)]
    [InlineData(3, 0, true)] // a breakthrough whose condition group always holds
    public void The_adventure_red_point_lights_when_the_grade_can_rise_by_experience_or_by_its_breakthrough(int grade, int experience, bool rises)
    {
        // Lit the other way first, so that the refresh is seen to set it.
        Assert.Equal(rises, AdventureRedPointAfterRefresh(grade, experience, litBefore: !rises));
    }

    /// <summary>
    /// Both starting values are tried because one alone could not tell a point left untouched from
    /// one set to that same value.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_row_for_the_grade_the_adventure_red_point_is_left_as_it_was(bool litBefore) =>
        Assert.Equal(litBefore, AdventureRedPointAfterRefresh(4, 9999, litBefore));

    // The main player's adventure grade changes with the adventure system open; whether the red point is lit after.
    private bool AdventureRedPointAfterRefresh(int grade, int experience, bool litBefore)
    {
        var redPoints = RedPointManager.Instance;
        var adventure = new SystemItemData(SystemOpenType.AdventureLV);
        // Grade and experience are stored in the player's attributes under "RiskInfo". The handler
        // below is passed null as the value, so it has to read them from there.
        _bed.MainPlayer(1, System.Numerics.Vector3.Zero, ("RiskInfo", new RiskLevelMD { CurRiskLevel = grade, CurRiskExp = experience }));
        SystemOpenManager.Instance.MarkOpen(adventure);
        redPoints.TriggerConditionTypeBoolValue(RedPointConditionType.Adventure, litBefore);
        try
        {
            _page.OnRiskInfoChange("RiskInfo", null);
            // The result is read before the finally block runs, so clearing the record there does
            // not change what is returned.
            return redPoints.HasRecordBool(RedPointConditionType.Adventure);
        }
        finally
        {
            SystemOpenManager.Instance.MarkClose(adventure);
            redPoints.TriggerConditionTypeBoolValue(RedPointConditionType.Adventure, false);
        }
    }

    [Fact]
    public void The_developer_level_up_asks_the_lobby_for_the_next_level_whatever_the_gm_switch()
    {
        var previous = GMSwitch.IsOn;
        // A current level of 29 has to produce "setlevel 30", one above the cached value.
        _bed.MainPlayer(1, System.Numerics.Vector3.Zero).Data!.Attrs!.CacheIntMap("PlayerLevel", 29);
        try
        {
            // The switch is turned off because that is the setting in which a check of it would
            // hold the command back.
            DeveloperSwitches.SetGm(false);
            _page.OnClickSendGM();
        }
        finally
        {
            DeveloperSwitches.SetGm(previous);
        }

        // Exactly one queued record may carry this command. Records of other kinds may be queued
        // beside it.
        var sent = Assert.Single(Vexa.Client.Net.NetworkManager.Instance.gameSocket.QueuedRecords(), record => record.messageCmd == (int)MsgIDEnum.GmCmdReqID);
        // The queued bytes hold an RPC envelope, so they are wrapped as a frame and unpacked
        // first. Only the inner message parses as a GmCmdReq.
        var request = GmCmdReq.Parser.ParseFrom(new Vexa.Client.Tests.Net.Loopback.ServerFrame(sent.cmd, 0, sent.bytes).ReadRpc().Message);
        Assert.Equal("setlevel 30", request.Cmd);
    }

    private static Transform Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.Transform;
    }

    /// <summary>
    /// Adds one entry to _played per call: the clip's name if the player now holds a different
    /// state, or "-" if it holds the same one or none. The list therefore stays in step with the
    /// masks.
    /// </summary>
    private void Refresh(int mask)
    {
        _page.PlayAnimByState(true, (MainPageCommond)mask);
        if (_player.Current is { } state && !ReferenceEquals(state, _lastState))
        {
            _played.Add(state.Clip.Name);
            _lastState = state;
        }
        else
        {
            _played.Add("-");
        }
    }

    /// <summary>
    /// The clip depends on the previous mask as well as the new one. After 1170 plays RightOut, the
    /// first 0 plays RightGo, the second plays Open and the third plays nothing. Mask 16 plays
    /// nothing on a fresh page, yet the 0 after it still plays Open. 0x7FC is 2047 without its two
    /// lowest bits and closes the page all the same.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2047 }, new[] { "VexaWorldPage_Close" })]
    [InlineData(new[] { 0x7FC }, new[] { "VexaWorldPage_Close" })]
    [InlineData(new[] { 1170, 0, 0, 0 }, new[] { "VexaWorldPage_RightOut", "VexaWorldPage_RightGo", "VexaWorldPage_Open", "-" })]
    [InlineData(new[] { 16, 0 }, new[] { "-", "VexaWorldPage_Open" })]
    [InlineData(new[] { 1170, 1170 }, new[] { "VexaWorldPage_RightOut", "-" })]
    public void The_hide_mask_chooses_the_pages_clip(int[] masks, string[] played)
    {
        foreach (var mask in masks)
        {
            Refresh(mask);
        }

        Assert.Equal(played, _played);
    }

    /// <summary>
    /// Kinds 14 and 1 show the world entries and hide both buttons, and kind 3 does the reverse.
    /// </summary>
    [Theory]
    [InlineData(14, true, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(3, false, true, true)]
    public void The_map_kind_arranges_the_world_entries_and_instance_buttons(int spaceType, bool worldEntries, bool setting, bool leave)
    {
        // The map is created first because OnSceneMapLoadComplete receives only an id, and the
        // space type has to come from the world's current map.
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceType = (SpaceType)spaceType } });

        _page.OnSceneMapLoadComplete(10001);

        Assert.Equal(worldEntries, _page.RightBtnLayout!.SceneObject.ActiveSelf);
        Assert.Equal(worldEntries, _page.LeftBtnLyout!.SceneObject.ActiveSelf);
        Assert.Equal(setting, _page.BtnSetting!.SceneObject.ActiveSelf);
        Assert.Equal(leave, _page.Ectype_Btn!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_second_plot_map_the_setting_button_and_player_widget_wait_for_the_novice_stage(bool stageOpen)
    {
        var shown = new List<bool>();
        // The delegate is kept in a variable so that the same instance can be removed from the
        // event afterwards.
        Action<bool> onShow = shown.Add;
        var previousMap = GameManager.Instance.m_map;
        var plot = new Vexa.Client.Maps.GameMap
        {
            mapData = new MapData { SpaceType = SpaceType.SpacePlot },
            mapCfgData = new VexaProject.Service.LocalData.MapCfgData(1, "plot", 1, SpaceType.SpacePlot, "PlotSecond", "", 0, false, false, false, false, false, "", 0, 0),
        };
        GlobalEvent.onPlayerInfoWidgetShow.AddListener(onShow);
        try
        {
            GameManager.Instance.m_map = plot;
            // The stage is set before the load completes, since the page is arranged during that
            // call and nothing refreshes it later in the test.
            Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", stageOpen);

            _page.OnSceneMapLoadComplete(1);
        }
        finally
        {
            GlobalEvent.onPlayerInfoWidgetShow.RemoveListener(onShow);
            Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", false);
            // The temporary map is released by the test that made it, before the earlier map
            // becomes current again.
            plot.Release();
            GameManager.Instance.m_map = previousMap;
        }

        Assert.Equal(stageOpen, _page.BtnSetting!.SceneObject.ActiveSelf);
        // Only the last value raised counts, so the page may raise the event more than once. If it
        // were never raised, the index itself would fail the test.
        Assert.Equal(stageOpen, shown[^1]);
        Assert.False(_page.Ectype_Btn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_press_of_the_plot_skip_reports_its_step_to_the_sdk()
    {
        using var sdk = new Vexa.Client.Tests.App.RecordingSdk();

        _page.OnClickSkipHandler();
        // The second press shows that the step is reported per press and not just once per page.
        _page.OnClickSkipHandler();

        Assert.Equal(["15_0", "15_0"], sdk.Calls.Where(call => call.Func == "track")
            .Select(call => call.Parameters.GetProperty("extra").GetProperty("stepId").GetString()));
        // Assert.All passes on an empty sequence. It is the assertion before it, expecting two
        // steps, that guarantees there are calls to check.
        Assert.All(sdk.Calls.Where(call => call.Func == "track"), call => Assert.Equal("2", call.Parameters.GetProperty("type").GetString()));
    }

    [Fact]
    public void A_page_closed_and_reopened_for_a_new_world_opens_its_minimap_afresh()
    {
        // An open minimap asked to open again without argument stays as it is, holding the world it first bound;
        // so the page closes it, and the next world's panel opens it anew.
        Singletons.Forget<UIManager>();
        UIManager.Instance.Init("UI/");
        var roots = Vexa.Client.Tests.UI.Framework.UIRootTree.Build();
        // A probe template is registered under the minimap's path, so opening the minimap raises a
        // counter in place of building the real widget.
        _bed.Base.AddTemplate("ui/" + VexaWorldPage.MiniMapWidgetPath, nameof(Vexa.Client.Tests.Modules.Support.WidgetProbe));
        // The counter is static and could still hold openings from other tests.
        Vexa.Client.Tests.Modules.Support.WidgetProbe.Openings = 0;
        try
        {
            _page.CreateMainPlayerPanel();
            // The panel's resources load through a queue, so the minimap opens only once the loads
            // are completed.
            _bed.CompleteLoads();
            _page.OnClose(null);
            _page.CreateMainPlayerPanel();
            _bed.CompleteLoads();

            Assert.Equal(2, Vexa.Client.Tests.Modules.Support.WidgetProbe.Openings);
        }
        finally
        {
            SceneObject.DestroyImmediate(roots);
            UIManager.Instance.Release();
            // The instance is forgotten last, because Release still has to reach it through
            // Instance.
            Singletons.Forget<UIManager>();
        }
    }

    [Fact]
    public void Opening_then_closing_leaves_no_handler_bound_and_forgets_the_last_clip()
    {
        // The counts are compared with those before opening, because these events are global and
        // may already have listeners.
        int before = GlobalEvent.OnSceneMapConfigLoad.ListenerCount + GlobalEvent.ShowTaskInfoPanel.ListenerCount + GlobalEvent.OnXinSGUIShow.ListenerCount;
        _page.OnOpen(null);
        int open = GlobalEvent.OnSceneMapConfigLoad.ListenerCount + GlobalEvent.ShowTaskInfoPanel.ListenerCount + GlobalEvent.OnXinSGUIShow.ListenerCount;
        // Mask 1170 plays RightOut, so the page has a clip and a mask to forget. Without it the
        // last two assertions would prove little.
        Refresh(1170);

        _page.OnClose(null);

        Assert.Equal(before + 3, open);
        Assert.Equal(before, GlobalEvent.OnSceneMapConfigLoad.ListenerCount + GlobalEvent.ShowTaskInfoPanel.ListenerCount + GlobalEvent.OnXinSGUIShow.ListenerCount);
        Assert.Equal(string.Empty, _page.m_LastAnimName);
        Assert.Equal(MainPageCommond.HideNone, _page.lastFinalEveryPartNeedHide);
    }
}

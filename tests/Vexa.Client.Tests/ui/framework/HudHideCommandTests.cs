/*
 * Checks how hide commands from several sources are merged into one value that the HUD controls
 * and the world page receive. Sources are fixed ones such as chat or virtual camera, and open
 * panels that carry a command. While no controls exist, panel commands wait in perNameCmdPairs
 * until the world set-up event delivers them. Tests therefore control when the GameInput object
 * exists, and some destroy the one made by the constructor. The result is read from
 * lastFinalEveryPartNeedHide.
 */
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class HudHideCommandTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();
    private readonly GameInput _controls;

    public HudHideCommandTests()
    {
        _bed.AddPanel("Hud/Side", "ProbeWidget");
        _controls = new SceneObject("controls").AddComponent<GameInput>();
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_hud_hides_the_union_of_all_sources_and_a_fixed_source_stays_with_zero_when_off()
    {
        // Two sources are on at once, so that switching one off must leave the other's part in
        // force.
        _bed.UI.SetShowVirtualCameraToHideHud(true);
        _bed.UI.SetShowChatWindow(true);
        Assert.Equal(MainPageCommond.HideBoth, _controls.lastFinalEveryPartNeedHide);

        _bed.UI.SetShowVirtualCameraToHideHud(false);

        Assert.Equal(MainPageCommond.ChatHide, _controls.lastFinalEveryPartNeedHide);
        // The entry of a fixed source is not removed when it is switched off; its value becomes
        // HideNone, which adds nothing to the union.
        Assert.Equal(MainPageCommond.HideNone, _bed.UI.nameCmdPairs[HudHideCommands.VirtualCamera]);
    }

    [Fact]
    public void A_panel_command_counts_while_the_panel_is_open()
    {
        _bed.UI.SetShowChatWindow(true);

        _bed.UI.OpenWidget("Hud/Side", _mainPageCommond: MainPageCommond.HudHideRight);
        Assert.Equal((MainPageCommond)1171, _controls.lastFinalEveryPartNeedHide);
        // Closing the panel takes its command out of the union again, leaving just the chat
        // source.
        _bed.UI.CloseWidget("Hud/Side");

        Assert.Equal(MainPageCommond.ChatHide, _controls.lastFinalEveryPartNeedHide);
    }

    [Fact]
    public void The_gm_source_hides_the_page_regions_and_leaves_input_allowed()
    {
        _bed.UI.SetShowGMPanelToHideHud(true);

        Assert.Equal(MainPageCommond.PageHide, _controls.lastFinalEveryPartNeedHide);
        // Hiding page regions must not make the manager report an open window.
        Assert.False(_bed.UI.GetIsHasAnyWindowOpened());
    }

    /// <summary>
    /// A refresh needs both conditions: the world set up and a suitable map name. "Town" gives none
    /// even after the set-up.
    /// </summary>
    [Theory]
    [InlineData(false, "Map_1", 0)]
    [InlineData(true, "Map_1", 1)]
    [InlineData(true, "Town", 0)]
    public void A_map_configuration_refreshes_the_hud_only_after_the_world_set_up(bool setUp, string map, int refreshes)
    {
        // The set-up event is raised before the counting controls exist, so a refresh caused by
        // the set-up itself is not counted, only one caused by the map event.
        SceneObject.DestroyImmediate(_controls.SceneObject);
        if (setUp)
        {
            GlobalEvent.OnVexaWorldSetUp.Invoke(true);
        }
        var counted = new SceneObject("counted").AddComponent<CountingControls>();

        GlobalEvent.OnMapConfigLoaded.Invoke(map);

        Assert.Equal(refreshes, counted.Refreshes);
    }

    [Fact]
    public void Commands_given_before_the_controls_exist_wait_and_the_first_record_of_a_name_wins_at_the_world_set_up()
    {
        SceneObject.DestroyImmediate(_controls.SceneObject);
        _bed.UI.OpenWidget("Hud/Side", _mainPageCommond: MainPageCommond.HudHideRight);
        // A second record for the same panel, written in lower case and with another command. The
        // earlier HudHideRight must win, and the set-up must empty the waiting list.
        _bed.UI.perNameCmdPairs.Add(new PerCommondInfo("hud/side", MainPageCommond.HideBoth, true));
        var controls = new SceneObject("controls").AddComponent<GameInput>();

        GlobalEvent.OnVexaWorldSetUp.Invoke(true);

        Assert.Equal(MainPageCommond.HudHideRight, controls.lastFinalEveryPartNeedHide);
        Assert.Empty(_bed.UI.perNameCmdPairs);
    }

    [Fact]
    public void A_panel_reopened_many_times_before_the_controls_exist_waits_once_and_its_first_command_wins()
    {
        SceneObject.DestroyImmediate(_controls.SceneObject);
        _bed.UI.OpenWidget("Hud/Side", _mainPageCommond: MainPageCommond.HudHideRight);
        // Each round closes the panel and reopens it with a different command. A hundred rounds
        // must leave one waiting record, still holding HudHideRight from the first opening.
        for (int i = 0; i < 100; i++)
        {
            _bed.UI.CloseWidget("Hud/Side");
            _bed.UI.OpenWidget("Hud/Side", _mainPageCommond: MainPageCommond.HideBoth);
        }
        var controls = new SceneObject("controls").AddComponent<GameInput>();

        Assert.Single(_bed.UI.perNameCmdPairs);
        GlobalEvent.OnVexaWorldSetUp.Invoke(true);
        Assert.Equal(MainPageCommond.HudHideRight, controls.lastFinalEveryPartNeedHide);
    }

    [Fact]
    public void A_shown_world_page_hears_the_union()
    {
        var page = new SceneObject("VexaWorld/VexaWorldPage").AddComponent<VexaWorldPage>();
        // The page counts as the shown world page when MainPage names its path and it is the
        // manager's current page.
        UIManager.MainPage = VexaWorldPage.PagePath;
        _bed.UI.M_Current_UIPage = page;

        _bed.UI.SetShowChatWindow(true);

        Assert.Equal(MainPageCommond.ChatHide, page.lastFinalEveryPartNeedHide);
    }

    [Theory]
    [InlineData(true, new[] { "OnShowHideObjectInteractive", "OnShowHideObjectInteractive", "OnShowHideQuickEquip" })]
    [InlineData(false, new string[0])]
    public void Only_a_shown_world_page_has_the_interaction_boss_rank_and_quick_equip_modules_told_in_order(bool worldPageShown, string[] told)
    {
        var page = new SceneObject("VexaWorld/VexaWorldPage").AddComponent<VexaWorldPage>();
        // In the second case the page object is still the current one and only MainPage differs,
        // so the modules hear nothing while the controls are still updated.
        UIManager.MainPage = worldPageShown ? VexaWorldPage.PagePath : "Login/Template/UILoginPage";
        _bed.UI.M_Current_UIPage = page;

        _bed.UI.SetShowChatWindow(true);

        Assert.Equal(MainPageCommond.ChatHide, _controls.lastFinalEveryPartNeedHide);
        // The messages to the modules show up as warnings in the log. The slice keeps the text
        // between "msg:" (4 characters) and ", args", so "msg:OnShowHideQuickEquip, args" gives
        // "OnShowHideQuickEquip"; the log order is the order of sending.
        var held = _bed.Log.TextsAt(LogLevel.Warning).Where(t => t.Contains("msg:OnShowHide", StringComparison.Ordinal))
            .Select(t => t[(t.IndexOf("msg:", StringComparison.Ordinal) + 4)..t.IndexOf(", args", StringComparison.Ordinal)]);
        Assert.Equal(told, held);
    }

    /// <summary>
    /// Counts the calls and does not run the base method, so no animation state is touched.
    /// </summary>
    private sealed class CountingControls : GameInput
    {
        public int Refreshes { get; private set; }

        public override void PlayAnimByState(bool isOpen, MainPageCommond commond) => Refreshes++;
    }
}

/*
 * Instantiates the HUD's layouts from the sample content and checks that components find their
 * parts, start hidden where they should, and respond to calls, events and frame steps. Each test
 * gets its layout from Make, which loads a template by address and returns a live instance; tests
 * that need time to pass then step the headless host. The picture tests share CornerAlpha, which
 * reads one corner pixel to tell a round picture from a filled square. Tests that change shared
 * state, such as the screen size or the red point counts, put it back or drop it themselves.
 */
using Vexa.Client.Tests.Support;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;
using VexaProject.Service.RedPoint;
using RedPoint = VexaProject.Service.RedPoint.RedPoint;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The battle HUD's layouts of the sample content, made live as the game makes them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HudLayoutContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own host
    /// and loader, and Dispose ends the host after it.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_overhead_panel_finds_its_rank_mark_level_backgrounds_energy_and_star_rows_all_hidden_at_first()
    {
        var panel = Make(UnitPendant.m_modelPath).GetComponent<UnitPendantViewNew>()!;

        Assert.NotNull(panel.LevelBg);
        Assert.NotNull(panel.LevelCheckBg);
        Assert.NotNull(panel.StarTemp);
        Assert.False(panel.MonsterTypeIcon!.SceneObject.ActiveInHierarchy);
        Assert.False(panel.EnergyBar!.SceneObject.ActiveInHierarchy);
        Assert.False(panel.StarContent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_names_over_units_and_objects_are_ringed_in_black_so_they_read_on_any_ground()
    {
        var unit = Make(UnitPendant.m_modelPath).GetComponent<UnitPendantViewNew>()!;
        var thing = Make(ObjectUnitPendant.m_modelPath).GetComponent<ObjectUnitPendantViewNew>()!;

        foreach (var name in new[] { unit.Name, unit.Appellation, thing.Name })
        {
            var outline = name!.SceneObject.GetComponent<MyOutlineEx>();
            // The pattern fails for a missing outline as well as for one of zero width, so both
            // end in the same message with the object's name.
            Assert.True(outline is { OutlineWidth: > 0 }, name.SceneObject.Name + " has no outline");
            Assert.Equal(new System.Numerics.Vector4(0, 0, 0, 1), outline.OutlineColor);
        }
    }

    [Fact]
    public void The_partner_slot_finds_its_health_percent_text()
    {
        var slot = Make("UI/VexaWorld/Template/PartnerItem").GetComponent<PartnerItem>()!;

        // The slot adds the percent sign itself: 45 goes in as a bare number and "45%" is read
        // back from the label.
        slot.SetUIPercentumHp(45);

        Assert.Equal("45%", slot.PercentumHp!.Value);
    }

    [Theory]
    [InlineData(UIDef.MiniMapWidget, typeof(MiniMapWidget))]
    [InlineData(UIDef.ArrowLockAtWidget, typeof(ArrowLockAtWidget))]
    [InlineData(VexaWorldPage.PlayerInfoWidget2Path, typeof(UIWidget))]
    public void The_hud_widget_paths_name_their_layouts(string path, Type widget)
    {
        // The path constants leave out the leading "UI/", so it is put in front here to make a
        // full template address.
        var made = Make("UI/" + path);

        // The types are compared exactly, so a component of a class derived from UIWidget would
        // not satisfy the last case.
        Assert.Contains(made.GetComponents<Component>(), component => component.GetType() == widget);
    }

    [Theory]
    [InlineData(-300f, 360f, 320f, 360f)]
    [InlineData(1900f, 360f, 960f, 360f)]
    [InlineData(640f, -900f, 640f, 180f)]
    [InlineData(640f, 1500f, 640f, 540f)]
    public void The_boss_arrow_moves_on_the_screen_to_the_side_of_an_off_screen_boss(float x, float y, float placedX, float placedY)
    {
        // The cases are worked out on the game's 1280 x 720 screen; a window opened before may have left another size.
        (int width, int height) = (Screen.Width, Screen.Height);
        (Screen.Width, Screen.Height) = (1280, 720);
        // The arrow is placed under a canvas of its own, and destroying that canvas later removes
        // the arrow with it.
        var canvas = new SceneObject("HudCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var arrow = Make("UI/" + VexaWorldPage.ArrowLockAtWidgetPath);
        arrow.Transform.SetParent(canvas.Transform);
        var rect = arrow.GetComponent<RectTransform>()!;

        // The expected places lie a quarter or three quarters of the way across the screen: x of
        // -300 gives 1280 / 4 = 320 and 1900 gives 960, while y of -900 gives 720 / 4 = 180 and
        // 1500 gives 540. The coordinate that was already on the screen stays as it was.
        arrow.GetComponent<ArrowLockAtWidget>()!.SetArrowData(new System.Numerics.Vector3(x, y, 5f));
        // The position is read before the canvas goes, and the screen size is put back before the
        // asserts, so a failed comparison does not leave 1280 x 720 behind for other tests.
        var placed = rect.ScreenPosition;
        SceneObject.DestroyImmediate(canvas);
        (Screen.Width, Screen.Height) = (width, height);

        Assert.Equal(placedX, placed.X, 0.5f);
        Assert.Equal(placedY, placed.Y, 0.5f);
    }

    [Fact]
    public void The_world_page_menu_button_slides_the_right_areas_out_with_its_own_clip()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;
        var right = page.M_TopRightRoot!.SceneObject.GetComponent<RectTransform>()!;

        page.PlayAnimByState(true, MainPageCommond.HudHideRight);
        // The clip moves the area over time, so its position is only worth reading after the host
        // has stepped half a second.
        _host.Step(0.5f);

        // Comparing the whole key sequence checks the order of the clips too, and an added clip
        // must be entered here.
        Assert.Equal([VexaWorldPage.OpenClip, VexaWorldPage.CloseClip, VexaWorldPage.RightOutClip, VexaWorldPage.RightGoClip], page.AnimationClips.Keys);
        Assert.NotNull(page.RightBtnLayout!.Find("JBtnMenu")?.SceneObject.GetComponent<Button>());
        Assert.True(right.AnchoredPosition.X > 0);
    }

    [Fact]
    public void The_world_page_finds_its_settings_button_hidden_at_first_in_the_right_area_that_slides_out()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;

        Assert.NotNull(page.BtnSetting);
        Assert.False(page.BtnSetting.SceneObject.ActiveSelf);
        // Being a direct child of the sliding root is what makes the button move out together with
        // the rest of that area.
        Assert.Same(page.M_TopRightRoot, page.BtnSetting.Transform.Parent);
    }

    [Fact]
    public void The_world_page_finds_its_treasure_pendant_and_pointer_hidden_at_first()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;
        // The treasure parts are looked at only after the page's own set-up call, so this covers
        // the state that call leaves them in as well as the layout.
        page.OnPanelCreated();

        Assert.False(page._normalTreasure!.SceneObject.ActiveSelf);
        Assert.False(page._treasureBtn!.SceneObject.ActiveSelf);
        Assert.NotNull(page._normalTreasure.mGoto);
        Assert.NotNull(page._treasureBtn.mPointer);
    }

    /// <summary>State, lock, who set it (1 server, 0 client, other a skill), and the text written there.</summary>
    [Theory]
    [InlineData(2, true, 1, "ServerMove", "S: 禁移动")]
    [InlineData(2, false, 0, "ClientMove", "C: 可移动")]
    [InlineData(2, true, 5, "SkillMove", "A: 禁移动")]
    [InlineData(4, true, 1, "ServerDir", "S: 禁转向")]
    [InlineData(4, false, 0, "ClientDir", "C: 可转向")]
    [InlineData(4, true, 5, "SkillDir", "A: 禁转向")]
    public void Under_the_developer_switch_the_move_and_turn_states_show_in_the_text_of_whoever_set_them(int state, bool locked, int tag, string text, string shown)
    {
        var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;
        // The first call goes through the page, where the switch is off, and must leave the text
        // root inactive. The same arguments then go through tools with the switch on, so the
        // switch is the only difference between the two calls.
        page.OnStateChange((Vexa.Client.World.E_BattleStateType)state, locked, tag);
        Assert.False(page.StateTextRoot!.ActiveSelf);

        SwitchedOn(page).OnStateChange((Vexa.Client.World.E_BattleStateType)state, locked, tag);

        // Keys match the text names in the cases, so each case can pick its own label and treat
        // the other five as the ones that must stay empty.
        var texts = new Dictionary<string, Label?>
        {
            ["ServerMove"] = page.M_ServerForbidMoveText, ["ClientMove"] = page.M_ClientForbidMoveText, ["SkillMove"] = page.M_SkillForbidMoveText,
            ["ServerDir"] = page.M_ServerForbidDirText, ["ClientDir"] = page.M_ClientForbidDirText, ["SkillDir"] = page.M_SkillForbidDirText,
        };
        Assert.True(page.StateTextRoot.ActiveSelf);
        Assert.All(texts.Values, label => Assert.NotNull(label));
        // The prefix follows the tag and the rest follows state and lock: state 2, locked, tag 1
        // gives "S: 禁移动", while state 4, unlocked, tag 0 gives "C: 可转向".
        Assert.Equal(shown, texts[text]!.Value);
        // A label that was never written may hold null, which counts as empty here.
        Assert.All(texts.Where(pair => pair.Key != text), pair => Assert.Equal(string.Empty, pair.Value!.Value ?? string.Empty));
    }

    // The developer switch is off in the game; these are the page's own state texts under tools that have it on.
    private static HudDeveloperTools SwitchedOn(VexaWorldPage page) => new(() => true)
    {
        StateTextRoot = page.StateTextRoot,
        M_ServerForbidMoveText = page.M_ServerForbidMoveText, M_ClientForbidMoveText = page.M_ClientForbidMoveText, M_SkillForbidMoveText = page.M_SkillForbidMoveText,
        M_ServerForbidDirText = page.M_ServerForbidDirText, M_ClientForbidDirText = page.M_ClientForbidDirText, M_SkillForbidDirText = page.M_SkillForbidDirText,
    };

    [Fact]
    public void A_turn_state_leaves_the_move_state_of_the_same_source_standing()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;
        // The tools write into the page's own labels, so the results can be read back from the
        // page.
        var tools = SwitchedOn(page);
        tools.OnStateChange(Vexa.Client.World.E_BattleStateType.BattleState_ForbidMove, true, 1);
        // The second call has the same tag but the opposite lock value, so if both states shared
        // one label the first text would be lost and the pair would not match.
        tools.OnStateChange((Vexa.Client.World.E_BattleStateType)4, false, 1);

        Assert.Equal(("S: 禁移动", "S: 可转向"), (page.M_ServerForbidMoveText!.Value, page.M_ServerForbidDirText!.Value));
    }

    /// <summary>Entry, the message it sends module 5041 and the argument it sends.</summary>
    [Theory]
    [InlineData("GVE", "OnOpenEventPopWindow", 4)]
    [InlineData("GNG", "OnOpenEventPopWindow", 2)]
    [InlineData("Party", "OnOpenEventPopWindow", 7)]
    [InlineData("PVP", "OnOpenEventPopWindow", 3)]
    [InlineData("Wild", "OnOpenWildBoss", null)]
    public void The_event_time_widget_holds_the_five_entries_hidden_and_a_press_asks_the_events_module(string kind, string message, int? jump)
    {
        using var modules = new Vexa.Client.Tests.Framework.Modules.ModuleManagerScope();
        // The script stands in for the events module and journals each message with its first
        // argument. Indexing missing arguments raises an error in Lua, so pcall catches it and the
        // entry ends in "nil", as in "OnOpenWildBoss nil".
        modules.WriteScript("EventModule", 
            "local M = {} function M.OnModuleMessage(self, msg, args) local ok, first = pcall(function() return args[0] end) Journal:Add(msg .. ' ' .. tostring(ok and first or nil)) end return M");
        // The module has to exist before the press, or there would be nothing to receive the
        // message and write the journal.
        modules.Manager.CreateModule(Vexa.Client.Config.ModuleDef.Name.EventModule, null);
        var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;
        page.OnPanelCreated();
        var entry = kind switch { "GVE" => page.GVE, "GNG" => page.GNG, "Party" => page.Party, "PVP" => page.PVP, _ => page.Wild };

        Assert.NotNull(entry.Time);
        Assert.NotNull(entry.Title);
        // The entry's root sits two levels below the event widget, with one container in between.
        Assert.Same(page.EventTimeWidget, entry.Root!.Transform.Parent?.Parent);
        Assert.False(entry.Root.ActiveSelf);
        // The second argument is the index that the press later sends on: 4 for GVE yields
        // "OnOpenEventPopWindow 4". Wild gets 1 here, yet its message must carry no argument,
        // which shows that the index is not passed along for it.
        page.OnSetEventTime(entry.Kind, jump ?? 1, 0, 0, 0);
        entry.Button!.OnClick.Invoke();

        // The journal must hold exactly this one entry, so a press that sent its message twice
        // would fail.
        Assert.Equal([message + " " + (jump is { } index ? index.ToString(System.Globalization.CultureInfo.InvariantCulture) : "nil")],
            Vexa.Client.Tests.Framework.Modules.Journal.Entries);
        page.OnClose(null);
    }

    [Fact]
    public void The_world_page_holds_the_mind_tracking_button_which_shows_only_while_a_play_is_current()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath);
        // Passing true makes the search include inactive objects, so the controller is found even
        // while it is hidden.
        var button = page.GetComponentInChildren<VexaProject.Module.MindTrackController>(true)!;
        Assert.NotNull(button.TrackButton);
        Assert.NotNull(button.mMaskImage);

        // A play that is current turns the root on, and the call with zeros turns it off again.
        // Both calls go to the same button, so hiding is tested from the shown state.
        button.OnShowScenePlay(1, 5, 0);
        Assert.True(button.mRoot!.ActiveSelf);
        button.OnShowScenePlay(0, 0, 0);
        Assert.False(button.mRoot.ActiveSelf);
    }

    [Fact]
    public void The_world_page_menu_carries_the_job_transfer_red_point_which_follows_its_type()
    {
        try
        {
            var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;
            var dot = page.RightBtnLayout!.Find("JBtnMenu/RedPoint")!.SceneObject;
            Assert.Equal(RedPointType.TransJob, dot.GetComponent<RedPoint>()!.redPointType);

            // The count is raised and then cleared through the manager, and the dot is read only
            // after a short step each time, which gives it a frame to follow the change.
            RedPointManager.Instance.RefreshRedPointCount(RedPointType.TransJob, 1);
            _host.Step(0.1f);
            Assert.True(dot.ActiveSelf);

            RedPointManager.Instance.RefreshRedPointCount(RedPointType.TransJob, 0);
            _host.Step(0.1f);
            Assert.False(dot.ActiveSelf);
        }
        finally
        {
            // Drops the manager even when an assert fails, so that its counts do not reach later
            // tests through the singleton.
            Singletons.Forget<RedPointManager>();
        }
    }

    [Fact]
    public void The_skill_buttons_cooldown_fills_aim_circles_and_the_cancel_button_are_round_like_the_buttons()
    {
        var button = Make("UI/VexaWorld/Template/SkillBtn").GetComponent<UniversalButton>()!;
        var canceller = Make("UI/VexaWorld/Template/MobileController").GetComponentInChildren<SkillCanceller>(includeInactive: true)!;
        // Parts are gathered with null-conditional access, so a missing one becomes a null entry
        // that the NotNull check below reports, instead of an exception while the list is built.
        Image?[] overlays =
        [
            button.M_CountdownIcon, button.M_MultistageCountdownIcon,
            .. new[] { button.ActiveAimer, button.ActivePointer, button.PressedAimer, button.PressedPointer }.Select(rect => rect?.SceneObject.GetComponent<Image>()),
            .. new[] { canceller.Active, canceller.Pressed }.Select(look => look?.GetComponent<Image>()),
        ];

        foreach (var overlay in overlays)
        {
            Assert.NotNull(overlay);
            // An image with no sprite counts as 255 in CornerAlpha, so an overlay that has lost
            // its picture fails here just like a square one.
            Assert.True(CornerAlpha(overlay) == 0, overlay.SceneObject.Name + " covers the corners of its square");
        }
    }

    [Theory]
    [InlineData("UI/VexaWorld/PartnerWidget")]
    [InlineData("UI/VexaWorld/Template/PartnerItem")]
    public void A_partner_slot_shows_nothing_where_its_head_and_skill_pictures_go_until_they_arrive(string address)
    {
        var slots = new List<PartnerItem>();
        // The search has to include the root object, because in the PartnerItem template the slot
        // component sits on the root itself.
        Make(address).GetComponentsInChildren(includeInactive: true, slots);

        // Without this check a layout holding no slots would pass, since the loop below would have
        // nothing to test.
        Assert.NotEmpty(slots);
        foreach (var picture in slots.SelectMany(slot => new[] { slot.Icon, slot.SkillIcon }))
        {
            Assert.NotNull(picture);
            // The slot tints both white while the partner lives, so a bare rectangle would show as a white square.
            Assert.True(CornerAlpha(picture) == 0, picture.SceneObject.Name + " is drawn before its picture arrives");
        }
    }

    [Theory]
    [InlineData("UI/VexaWorld/PartnerWidget")]
    [InlineData("UI/VexaWorld/Template/PartnerItem")]
    public void What_a_partner_slot_lays_over_its_round_head_and_skill_pictures_in_a_fight_is_round_too(string address)
    {
        var slots = new List<PartnerItem>();
        Make(address).GetComponentsInChildren(includeInactive: true, slots);

        Assert.NotEmpty(slots);
        // The widget may hold several slots, and each must pass by itself, so one slot with a
        // square overlay fails the whole case.
        foreach (var slot in slots)
        {
            // On the field, in a seat cooldown, at its end, under the partner hint, and while the skill cools down or is ready.
            Image?[] overlays =
            [
                slot.SeatCDMask, slot.SeatCDMask2, slot.SkillCDProgress,
                .. new[] { slot.CheckState, slot.SkillSeatCDFinishFx, slot.TutorialCircle, slot.SkillCDFinishFx, slot.SkillCDFinishFxOne }
                    .Select(shown => shown?.GetComponent<Image>()),
            ];
            foreach (var overlay in overlays)
            {
                Assert.NotNull(overlay);
                Assert.True(CornerAlpha(overlay) == 0, overlay.SceneObject.Name + " covers the corners of its square");
            }
        }
    }

    [Fact]
    public void The_quick_time_prompt_drains_a_ring_round_its_icon_over_a_round_backing_not_a_square()
    {
        var prompt = Make("UI/Tutorial/Prefab/QTEWidget");

        // The second path is a child of the first: the backing lies at BG/bg and the draining ring
        // inside it.
        foreach (var path in new[] { "BG/bg", "BG/bg/ImgCD" })
        {
            var image = prompt.Transform.Find(path)!.SceneObject.GetComponent<Image>()!;
            Assert.True(CornerAlpha(image) == 0, path + " covers the corners of its square");
        }
    }

    // An image without a picture fills its whole rectangle; with one, the picture's top left pixel says what a corner shows.
    private static int CornerAlpha(Image image) => image.Sprite is { Texture.Pixels: { } pixels } sprite
        ? pixels.GetPixel(sprite.Rect.X, pixels.Height - 1 - sprite.Rect.Y).A
        : 255;

    [Fact]
    public void The_world_page_carries_the_gathering_badge_hidden_until_a_gathering_spot_is_in_reach()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath);
        var badge = page.GetComponentInChildren<GratherEnergy>(true)!;
        // The badge answers a global event, so the page is destroyed even after a failed assert
        // and is not left to react to events raised by other tests.
        try
        {
            Assert.False(badge.SceneObject.ActiveSelf);

            // The badge is still inactive when the event is raised, so it must already be
            // listening while hidden. The last argument decides whether it shows.
            GlobalEvent.OnGratherEnergy.Invoke(1, 9L, true);
            // Looking at the hierarchy rather than the object's own flag means that every parent
            // of the badge must be on as well.
            Assert.True(badge.SceneObject.ActiveInHierarchy);
            Assert.Equal("0", badge.EnergyText!.Value);
            // The number is the player's gathering energy: its icon stands beside it.
            var icon = badge.Transform.Find("EnergyIcon")?.SceneObject.GetComponent<Image>();
            Assert.NotNull(icon?.Sprite);

            GlobalEvent.OnGratherEnergy.Invoke(1, 9L, false);
            Assert.False(badge.SceneObject.ActiveSelf);
        }
        finally
        {
            SceneObject.DestroyImmediate(page);
        }
    }

    [Theory]
    [InlineData("LanguageCN")]
    [InlineData("LanguageEN")]
    public void The_gathering_badge_has_a_text_for_the_energy_a_gathering_costs(string language)
    {
        var texts = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Language", language + ".json")));

        // TryGetProperty lets a missing key fail with a readable message, where GetProperty would
        // throw.
        Assert.True(texts.RootElement.TryGetProperty("Local_Str_LimitTime", out var cost), "the cost text is missing");
        // The placeholder is where the number is put in, so a translation that drops it would show
        // the text without its amount.
        Assert.Contains("{0}", cost.GetString());
    }

    [Fact]
    public void The_chat_strip_stands_at_the_bottom_in_the_down_centre_group_the_page_hands_the_chat_module()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath).GetComponent<VexaWorldPage>()!;
        page.OnPanelCreated();
        var strip = page.SceneObject.GetComponentInChildren<ChatHudStrip>(true)!.SceneObject.GetComponent<RectTransform>()!;

        Assert.Same(page.DownCentreSonRoot, strip.Transform.Parent);
        // An AnchorMin.X of 0.5 is the middle of the parent, and an AnchorMax.Y of 0 holds the top
        // anchor down at the bottom edge.
        Assert.Equal((0.5f, 0f), (strip.AnchorMin.X, strip.AnchorMax.Y));
    }

    [Fact]
    public void The_mind_tracking_button_stands_clear_of_the_attack_buttons_ring()
    {
        var page = Make("UI/" + VexaWorldPage.PagePath);
        var button = page.GetComponentInChildren<VexaProject.Module.MindTrackController>(true)!.SceneObject.GetComponent<RectTransform>()!;
        var rows = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Tables", "SkillPosSet.json")));
        // Single throws unless exactly one row has SkillType 1, so a missing or doubled attack row
        // stops the test here.
        var attack = rows.RootElement.EnumerateArray().Single(row => row.GetProperty("SkillType").GetInt32() == 1);
        var ring = Make("UI/VexaWorld/Template/SkillBtn").GetComponent<RectTransform>()!;

        // Both stand from the screen's lower right corner: the ring round the attack slot's place, the button as its rectangle.
        var centre = new System.Numerics.Vector2(attack.GetProperty("SkillPos")[0].GetSingle(), attack.GetProperty("SkillPos")[1].GetSingle());
        // Scale is a percentage and the ring's radius is half its width: a width of 200 at a scale
        // of 80 would give 100 * 0.8 = 80.
        float radius = ring.SizeDelta.X / 2f * attack.GetProperty("Scale").GetSingle() / 100f;
        // The button's offset and the slot's position can be compared only when both are measured
        // from the same corner, so the anchor is checked before the arithmetic.
        Assert.Equal((1f, 0f), (button.AnchorMin.X, button.AnchorMin.Y));
        // Subtracting the pivot's share of the size gives the lower left corner: a 40 x 40 button
        // at (-100, 50) with pivot (1, 0) would start at (-140, 50).
        var min = button.AnchoredPosition - button.Pivot * button.SizeDelta;
        // Clamping the centre into the rectangle yields the button's nearest point to it. If the
        // centre lay inside the button, that point would be the centre itself, the distance 0, and
        // the test would fail.
        var nearest = System.Numerics.Vector2.Clamp(centre, min, min + button.SizeDelta);
        Assert.True(System.Numerics.Vector2.Distance(nearest, centre) > radius, $"the button from {min} touches the ring of {radius} round {centre}");
    }

    /// <summary>
    /// Lower-cases the address before loading, so callers can use the mixed-case path constants,
    /// and waits for the load to finish, so the layout is there at once without stepping the host.
    /// Each call returns a new instance, which lets a test change its copy freely.
    /// </summary>
    private SceneObject Make(string address)
    {
        var template = (Template)_loader.Load(address.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        return template.Instantiate();
    }
}

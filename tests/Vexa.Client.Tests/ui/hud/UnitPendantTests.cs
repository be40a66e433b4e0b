/*
 * Checks the panel above a unit's head: name colours, health and shield bars, buff row, task
 * marks, titles, level and visibility. Controller builds a unit with a kind, faction and optional
 * config id, and Panel builds the panel's node tree by hand and binds it to that unit. State that
 * the panel reads while binding, such as skills, level or battle target, has to be set between
 * those two calls; later changes reach it through its own methods or through callbacks it
 * subscribed to. The main player made in the constructor is the one against whom relations are
 * judged.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>
/// The game, battle and task mark hooks used here are static, so these tests share the collection
/// that does not run in parallel.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class UnitPendantTests : IDisposable
{
    /// <summary>
    /// The main player's faction. Controller turns the other three into relations: hostile units
    /// list this one as opposing, friendly ones list it as friendly, and neutral ones list it
    /// nowhere.
    /// </summary>
    private const int OwnFaction = 1;
    private const int HostileFaction = 2;
    private const int FriendlyFaction = 3;
    private const int NeutralFaction = 9;

    private readonly WorldBed _bed = new();
    private readonly Vexa.Client.Tests.Support.LogCapture _log = new();
    private readonly List<EntityCtrlBase> _controllers = [];

    public UnitPendantTests()
    {
        _bed.PutShippedAttributes();
        _bed.PutSampleTables();
        // The main player has to be registered before a panel is made, because relations and
        // colours depend on it.
        var main = Controller(1, E_EntityType.Player, OwnFaction, mainPlayer: true);
        GameManager.Instance.MainPlayerEnityId = 1;
        GameManager.Instance.M_MainPlayerCtrlBase = main;
    }

    public void Dispose()
    {
        // Controllers are released while the bed's world still exists, so this comes before the
        // bed is disposed.
        foreach (var controller in _controllers)
        {
            controller.Release();
        }
        _log.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The config id picks a monster's rank: 30001 normal, 30002 elite, 30003 boss. Rank still
    /// chooses the colour of a neutral monster, 4201 against 6201, though both have the same
    /// relation; a friendly monster takes 1002 for both texts. An appellation colour of 0 means
    /// none was set.
    /// </summary>
    [Theory]
    [InlineData(E_EntityType.Player, OwnFaction, 0u, true, 1001, 0, E_EntityRelationType.PlayerMain)]
    [InlineData(E_EntityType.Player, HostileFaction, 0u, false, 1101, 0, E_EntityRelationType.PlayerOtherHostility)]
    [InlineData(E_EntityType.Player, NeutralFaction, 0u, false, 1201, 0, E_EntityRelationType.PlayerOtherFriendly)]
    [InlineData(E_EntityType.Partner, OwnFaction, 0u, true, 2001, 0, E_EntityRelationType.PartnerMainPlayer)]
    [InlineData(E_EntityType.Partner, HostileFaction, 0u, false, 2101, 0, E_EntityRelationType.PartnerOtherHostility)]
    [InlineData(E_EntityType.Partner, NeutralFaction, 0u, false, 2201, 0, E_EntityRelationType.PartnerOtherFriendly)]
    [InlineData(E_EntityType.Summon, OwnFaction, 0u, true, 3001, 0, E_EntityRelationType.SummonMainPlayer)]
    [InlineData(E_EntityType.Summon, HostileFaction, 0u, false, 3101, 0, E_EntityRelationType.SummonOtherHostility)]
    [InlineData(E_EntityType.Summon, NeutralFaction, 0u, false, 3301, 0, E_EntityRelationType.SummonOtherFriendly)]
    [InlineData(E_EntityType.Monster, HostileFaction, 30001u, false, 4001, 4002, E_EntityRelationType.MonsterNormal)]
    [InlineData(E_EntityType.Monster, HostileFaction, 30002u, false, 5001, 5002, E_EntityRelationType.MonsterElite)]
    [InlineData(E_EntityType.Monster, HostileFaction, 30003u, false, 6001, 6002, E_EntityRelationType.MonsterBoss)]
    [InlineData(E_EntityType.Monster, NeutralFaction, 30001u, false, 4201, 4202, E_EntityRelationType.MonsterOtherFriendly)]
    [InlineData(E_EntityType.Monster, NeutralFaction, 30003u, false, 6201, 6202, E_EntityRelationType.MonsterOtherFriendly)]
    [InlineData(E_EntityType.Monster, FriendlyFaction, 30002u, false, 1002, 1002, E_EntityRelationType.MonsterOtherFriendly)]
    [InlineData(E_EntityType.Npc, NeutralFaction, 20001u, false, 7001, 7102, E_EntityRelationType.NPC)]
    public void Names_take_their_colour_by_unit_kind_and_relation(E_EntityType type, int faction, uint configId, bool own,
        int nameColour, int appellationColour, E_EntityRelationType relation)
    {
        // Ownership has two meanings: for a player it marks the main player itself, for a partner
        // or summon it marks a unit belonging to the main player.
        var panel = Panel(Controller(50, type, faction, mainPlayer: own && type == E_EntityType.Player, ownedByMainPlayer: own, configId: configId));

        Assert.Equal((nameColour, appellationColour, relation), (panel.NameColorId, panel.AppellationColorId, panel.Relation));
    }

    [Fact]
    public void A_player_turning_hostile_takes_the_hostile_name_colour_and_bar_sprites_at_its_next_placement()
    {
        string[] sprites = ["Hud_Progress_Bg1", "Hud_Progress_Bg1s", "Hud_Progress_04", "Hud_Progress_06", "Hud_Locking_Arrow03", "Hud_Locking_Arrow04"];
        // The atlas is put in the loader before the panel asks for it. Its sprites measure 32 by
        // 8, unlike the 1 by 1 images made in Panel, so a size taken from a sprite can be told
        // from one left alone.
        _bed.Config.Loader.Add("ui/vexaworld/atlas/hud", new SpriteAtlas("ui/vexaworld/atlas/hud",
            sprites.Select((name, i) => new Sprite($"ui/vexaworld/atlas/hud[{name}.png]", name + ".png", new SpriteRect(i * 32, 0, 32, 8)))));
        var controller = Controller(50, E_EntityType.Player, NeutralFaction);
        var panel = Panel(controller);
        ArriveSprites();
        Assert.Equal(("Hud_Progress_Bg1.png", "Hud_Progress_Bg1s.png", "Hud_Progress_04.png", "Hud_Locking_Arrow04.png"),
            (panel.HealthBg!.Sprite?.Name, panel.HealthCheckBg!.Sprite?.Name, panel.HealthBar!.Sprite?.Name, panel.Arrow!.Sprite?.Name));
        // Bar backgrounds and the fill take their sprites' own size, the shield fills the health fill's; the arrow keeps its own.
        var bar = new System.Numerics.Vector2(32f, 8f);
        Assert.Equal([bar, bar, bar, bar, bar, new System.Numerics.Vector2(1f, 1f)],
            new[] { panel.HealthBg, panel.HealthCheckBg, panel.HealthBar, panel.ShieldValBarLeft!, panel.ShieldValBarRight!, panel.Arrow }
                .Select(image => image.RectTransform!.SizeDelta));

        // The unit starts neutral and becomes hostile in place. The opposing list has to change
        // along with the faction, since the relation is read from the lists.
        controller.M_Curr!.Faction = HostileFaction;
        controller.M_Curr.OpposingFaction = [OwnFaction];
        // The panel picks up the pending faction change when it is placed, which also clears the
        // dirty mark checked at the end.
        panel.SetPos(false);
        ArriveSprites();

        Assert.Equal((1101, E_EntityRelationType.PlayerOtherHostility), (panel.NameColorId, panel.Relation));
        Assert.Equal(("Hud_Progress_06.png", "Hud_Locking_Arrow03.png"), (panel.HealthBar.Sprite?.Name, panel.Arrow.Sprite?.Name));
        Assert.False(controller.M_Curr.FactionDirty);
    }

    // A unit that is the battle target when its panel arrives shows its health bar, in battle or not.
    [Theory]
    [InlineData(E_EntityType.Player, NeutralFaction, 0u)]
    [InlineData(E_EntityType.Monster, HostileFaction, 30001u)]
    [InlineData(E_EntityType.Partner, NeutralFaction, 0u)]
    public void A_panel_arriving_for_the_battle_target_out_of_battle_shows_its_health(E_EntityType type, int faction, uint configId)
    {
        var controller = Controller(56, type, faction, configId: configId);
        // The target is set before the panel exists, so the panel must find out by itself while
        // binding rather than from a later notice.
        BattleManager.Instance.SetCurAtkEntity((NPCEntityBase)controller.M_Curr!);

        var panel = Panel(controller);

        Assert.True(panel.m_CurCheckTarget);
        Assert.True(panel.HealthBg!.SceneObject.ActiveSelf);
        // The battle target is held by a shared manager and is cleared so that later tests start
        // without one.
        BattleManager.Instance.SetCurAtkEntity(null);
    }

    // Kinds without a health bar of their own: targeting them or their battle state never shows one.
    [Theory]
    [InlineData(E_EntityType.None, false)]
    [InlineData(E_EntityType.RoomSpace, false)]
    [InlineData(E_EntityType.Player, true)]
    public void Only_units_with_a_health_bar_show_it_when_targeted_or_in_battle(E_EntityType type, bool shown)
    {
        var controller = Controller(58, type, NeutralFaction);
        var panel = Panel(controller);

        panel.SetCheckActive(true);
        Assert.Equal((shown, shown), (panel.HealthBg!.SceneObject.ActiveSelf, panel.HealthCheckBg!.SceneObject.ActiveSelf));

        // Untargeted first, so that the health bar seen afterwards can only come from the battle
        // state.
        panel.SetCheckActive(false);
        controller.EntityData!.HandleOnStateChange(E_BattleStateType.BattleState_BattleState);
        panel.UpdateState(0);
        Assert.Equal(shown, panel.HealthBg.SceneObject.ActiveSelf);
    }

    // A name is the player's own text: its marks show as they are, never restyling the line or making it a link.
    [Fact]
    public void A_unit_name_holding_tag_marks_shows_them_as_text()
    {
        const string name = "<size=80><color=#ff0000><link=gm>Boss</link></color></size>";
        var controller = Controller(59, E_EntityType.Player, NeutralFaction);
        controller.M_Curr!.M_Name = name;

        var label = Panel(controller).Name!;

        // Zero-width spaces are dropped from the comparison, as they are not part of the name.
        var shown = label.Glyphs.Where(glyph => glyph.Codepoint != 0x200B).ToList();
        Assert.Equal(name, string.Concat(shown.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint))));
        // A single font size shows that the size tag had no effect, and a link of -1 means the
        // glyph belongs to no link.
        Assert.All(shown, glyph => Assert.Equal((label.FontSize, -1), (glyph.FontSize, glyph.Link)));
        Assert.Empty(label.Links);
    }

    [Fact]
    public void A_missing_colour_row_is_reported_under_the_panels_tag_and_leaves_the_name_as_it_was()
    {
        var panel = Panel(Controller(57, E_EntityType.Player, NeutralFaction));
        var colour = panel.Name!.Color;

        // No colour row has the id 9999. The new text is still taken over; it is the colour that
        // stays as it was.
        panel.SetNameTextColor("Renamed", 9999);

        Assert.Contains(_log.Lines, line => line.Text.EndsWith("[UnitPendantView] SetNameTextColor() cfgID=9999,cfg=null,err!!!", StringComparison.Ordinal));
        Assert.Equal(("Renamed", colour), (panel.Name.Value, panel.Name.Color));
    }

    /// <summary>
    /// Pumps the resource queue, completes the pending loads and runs a frame, several times over,
    /// so that requests made in answer to a finished load are served as well.
    /// </summary>
    private void ArriveSprites()
    {
        for (int i = 0; i < 8; i++)
        {
            _bed.Config.RunResourceQueues();
            _bed.Config.Loader.CompleteAll();
            _bed.Host.RunFrames(1);
        }
    }

    [Fact]
    public void A_monster_without_a_monster_row_logs_the_missing_icon_set_and_shows_no_health()
    {
        // Id 99999 has no monster row. The panel falls back to the normal monster's colours 4001
        // and 4002, logs the missing icon path with the unit's id and keeps the health bar hidden.
        var panel = Panel(Controller(51, E_EntityType.Monster, HostileFaction, configId: 99999));

        Assert.Equal((4001, 4002), (panel.NameColorId, panel.AppellationColorId));
        Assert.Contains(_log.Lines, line => line.Text.Contains("iconPath is null 51"));
        Assert.False(panel.HealthBg!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_elite_enemy_shows_its_name_health_and_frame_untargeted_and_a_boss_never_shows_health_or_arrow()
    {
        // Nothing targets the elite, so what it shows comes from its rank alone. The boss is then
        // targeted on purpose and must still show neither bar nor arrow.
        var elite = Panel(Controller(52, E_EntityType.Monster, HostileFaction, configId: 30002));
        Assert.True(elite.m_SpecialMapShow);
        Assert.True(elite.HealthBg!.SceneObject.ActiveSelf);
        Assert.True(elite.HealthCheckBg!.SceneObject.ActiveSelf);
        Assert.True(elite.Name!.SceneObject.ActiveSelf);

        var boss = Panel(Controller(53, E_EntityType.Monster, HostileFaction, configId: 30003));
        boss.SetCheckActive(true);
        Assert.False(boss.HealthBg!.SceneObject.ActiveSelf);
        Assert.False(boss.Arrow!.SceneObject.ActiveSelf);
        Assert.False(boss.HealthCheckBg!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Health_above_the_maximum_raises_it_and_a_lower_maximum_lowers_the_health()
    {
        var panel = Panel(Controller(54, E_EntityType.Player, NeutralFaction));

        // Health of 150 over a maximum of 100 lifts the maximum to 150. Lowering the maximum to 60
        // then pulls the health down to 60, which leaves the bar full at 60 / 60.
        panel.UpdateTruthHp(100);
        panel.UpdateHealth(150);
        Assert.Equal((150L, 150L), (panel.m_healthCur, panel.m_healthSum));
        panel.UpdateTruthHp(60);
        Assert.Equal((60L, 60L), (panel.m_healthCur, panel.m_healthSum));
        Assert.Equal(1f, panel.HealthBar!.FillAmount);
    }

    [Fact]
    public void A_dead_monster_fades_half_a_second_later_and_a_dead_hero_stays()
    {
        var monster = Panel(Controller(55, E_EntityType.Monster, HostileFaction, configId: 30001));
        var hero = Panel(Controller(56, E_EntityType.Player, NeutralFaction));
        // Both points are set as in view, so that the view test does not decide the outcome.
        monster.m_IsPointInFrustum = hero.m_IsPointInFrustum = true;
        monster.UpdateHealth(0);
        hero.UpdateHealth(0);

        // Ten frames of 1/30 s make a third of a second, short of the half second, so the monster
        // is still shown; ten more bring it to two thirds and past the limit.
        for (int i = 0; i < 10; i++)
        {
            _bed.Host.RunFrames(1, 1f / 30f);
            monster.EnterFrame(i);
            hero.EnterFrame(i);
        }
        Assert.True(monster.m_IsFlash);
        for (int i = 0; i < 10; i++)
        {
            _bed.Host.RunFrames(1, 1f / 30f);
            monster.EnterFrame(i);
        }

        Assert.False(monster.m_IsFlash);
        Assert.True(hero.m_IsFlash);
    }

    [Fact]
    public void The_shields_of_the_units_buffs_fill_the_health_bar_as_buffs_start_change_and_end()
    {
        var controller = Controller(57, E_EntityType.Player, NeutralFaction);
        // The skill controller is attached before the panel is made, because the panel subscribes
        // to its buff callbacks while binding.
        var skills = new Vexa.Client.Skills.SkillController(null);
        ((NPCEntityBase)controller.M_Curr!).skillController = skills;
        var first = Buff(1, 200);
        skills.buffDic[1] = first;
        // A buff whose document has not arrived is left out until it changes.
        skills.buffDic[3] = new Vexa.Client.Skills.SkillBuff { RuntimeID = 3, shieldVal = 900 };
        var panel = Panel(controller);
        panel.UpdateTruthHp(1000);
        panel.UpdateHealth(1000);
        // The sum is 200 and not 1100: buff 3 has no config yet, so its 900 is left out.
        Assert.Equal(200, panel.ShieldValSum);

        var second = Buff(2, 300);
        skills.ActionOnBuffCreate!.Invoke(second, new ProtoMsg.BuffCreateRet());
        Assert.Equal(500, panel.ShieldValSum);
        // The second shield drops from 300 to 100 and the first buff ends, so the sum goes from
        // 500 to 100.
        second.shieldVal = 100;
        skills.ActionOnBuffUpdate!.Invoke(second);
        skills.ActionOnBuffEnd!.Invoke(first, new ProtoMsg.BuffEndRet());

        Assert.Equal(100, panel.ShieldValSum);
        // When health and shield together exceed the maximum, both are shown as shares of their
        // total: 1000 / 1100 and 100 / 1100.
        Assert.Equal((1000f / 1100f, 100f / 1100f), (panel.HealthBar!.FillAmount, panel.ShieldValBarRight!.FillAmount));
        panel.Release();
        // A delegate becomes null when its last handler is removed, so three nulls show that the
        // released panel has unsubscribed from them.
        Assert.Equal((0, true), (panel.ShieldValSum, skills.ActionOnBuffCreate is null && skills.ActionOnBuffEnd is null && skills.ActionOnBuffUpdate is null));
    }

    [Fact]
    public void Six_buffs_above_the_head_show_the_five_newest_and_the_oldest_again_once_another_ends()
    {
        var (panel, skills) = TargetWithBuffs();
        for (ulong id = 1; id <= 6; id++)
        {
            BuffRowFixture.Start(skills, _bed.Config, id, BuffRowFixture.ShownBuff);
        }
        // The seventh buff is of a kind that is not shown, so it must neither take a place nor
        // push out buff 2.
        BuffRowFixture.Start(skills, _bed.Config, 7, BuffRowFixture.HiddenBuff);

        // Six row items exist while five are visible; buff 1, the oldest, is held back.
        Assert.Equal(6, panel.Buffs.m_CurBuffItemList.Count);
        Assert.Equal([6UL, 5, 4, 3, 2], BuffRowFixture.Shown(panel.Buffs.m_CurBuffItemList));

        // Ending buff 4 frees a place, and buff 1 returns at the end because the row runs from
        // newest to oldest.
        BuffRowFixture.End(skills, 4);

        Assert.Equal([6UL, 5, 3, 2, 1], BuffRowFixture.Shown(panel.Buffs.m_CurBuffItemList));
        Assert.Equal([6UL, 5, 3, 2, 1], panel.Buffs.m_CurSkillBuffs.Select(b => b.RuntimeID));
    }

    [Fact]
    public void The_buff_row_shows_on_the_target_once_it_has_a_buff_and_hides_when_the_last_ends_or_the_target_changes()
    {
        var (panel, skills) = TargetWithBuffs();
        // The row is hidden by a scale of 0 and not by deactivating it, so the scale is read anew
        // at each check.
        var rowScale = () => panel.BuffRoot!.LocalScale.X;
        Assert.Equal(0f, rowScale());

        BuffRowFixture.Start(skills, _bed.Config, 1, BuffRowFixture.ShownBuff);
        Assert.Equal(1f, rowScale());
        // The buff keeps running while the unit is not the target, so the row can come back with
        // it when the target returns.
        panel.SetCurCheckTarget(false);
        Assert.Equal(0f, rowScale());
        panel.SetCurCheckTarget(true);
        Assert.Equal(1f, rowScale());
        BuffRowFixture.End(skills, 1);

        Assert.Equal(0f, rowScale());
    }

    [Fact]
    public void A_buff_with_a_clock_opens_the_job_gauges_countdown_with_its_times_and_closes_it_when_it_ends()
    {
        var (panel, skills) = TargetWithBuffs();
        var gauge = new SceneObject("Gauge").AddComponent<RecordingGauge>();
        // The recording gauge is attached before the buff starts, so that the opening calls are
        // caught as well.
        panel.m_JobSpectralUI = gauge;
        long now = SGF.Time.TimeUtils.ServerNowStampMilli;

        // The clock's start lies 15 s in the past, so the panel has to account for time already
        // gone when it passes on the time left.
        BuffRowFixture.Start(skills, _bed.Config, 1, BuffRowFixture.ClockBuff, new ProtoMsg.BlackBoardNode { Key = "StartTime", Int64Value = now - 15_000 });
        BuffRowFixture.End(skills, 1);

        Assert.Equal(["OverheadClock total 20 left 45", "OverheadClock open True", "OverheadClock open False"], gauge.Calls);
    }

    [Fact]
    public void Buffs_running_before_the_panel_binds_are_shown_and_one_whose_document_comes_late_shows_at_its_first_change()
    {
        var controller = Controller(58, E_EntityType.Player, NeutralFaction);
        var skills = new Vexa.Client.Skills.SkillController(null);
        ((NPCEntityBase)controller.M_Curr!).skillController = skills;
        BuffRowFixture.PutDocuments(_bed.Config);
        // This buff runs before the panel is made, so no create callback will tell the panel about
        // it; it must be read from the controller while binding.
        BuffRowFixture.Start(skills, _bed.Config, 1, BuffRowFixture.ShownBuff);
        var panel = Panel(controller);
        Assert.Equal([1UL], panel.Buffs.m_CurSkillBuffs.Select(b => b.RuntimeID));

        const int lateBuff = 9004;
        string address = "config/skill/buff_" + lateBuff;
        const string document = """{ "config": { "Time": 5000, "GlobalShows": [ { "GlobalShowType": 0, "BUFF_SpecialBUFFUI": { "BUFFUIShowDetailsList": [ { "BUFFUIPos": 2, "BuffUIShowDetails": 4 } ] } } ] } }""";
        _bed.Config.Loader.Add(address, new TextAsset(address, System.Text.Encoding.UTF8.GetBytes(document)));
        // The buff starts before its document has been loaded, which is why the next check still
        // finds a single buff.
        skills.OnBuffCreateRet(new ProtoMsg.BuffCreateRet { RuntimeID = 2, BuffID = lateBuff, BlackList = { new ProtoMsg.BlackBoardNode { Key = "LiveTime", Int64Value = 5000 } } });
        Assert.Single(panel.Buffs.m_CurSkillBuffs);
        for (int i = 0; i < 3; i++)
        {
            _bed.Config.RunResourceQueues();
            _bed.Config.Loader.CompleteAll();
        }
        // With the document now loaded, the controller's frame update reports the buff as changed,
        // and the panel adds it in front as the newer one.
        skills.EnterFrame();

        Assert.Equal([2UL, 1], panel.Buffs.m_CurSkillBuffs.Select(b => b.RuntimeID));
    }

    /// <summary>
    /// Gives a normal monster with a skill controller whose buff documents are ready, and makes it
    /// the current target, without which the buff row stays hidden.
    /// </summary>
    private (UnitPendantViewNew Panel, Vexa.Client.Skills.SkillController Skills) TargetWithBuffs()
    {
        var controller = Controller(57, E_EntityType.Monster, HostileFaction, configId: 30001);
        var skills = new Vexa.Client.Skills.SkillController(null);
        ((NPCEntityBase)controller.M_Curr!).skillController = skills;
        BuffRowFixture.PutDocuments(_bed.Config);
        var panel = Panel(controller);
        panel.SetCurCheckTarget(true);
        return (panel, skills);
    }

    /// <summary>
    /// Stands in for the job gauge and writes down its countdown calls in order.
    /// </summary>
    private sealed class RecordingGauge : JobSpectralUI
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The time left is rounded to whole seconds, so the few milliseconds that pass during the
        /// test do not change the text.
        /// </summary>
        public override void SetCountdown(SkillEditor.SpTimeShowTypeEnum type, float total, float remaining) =>
            Calls.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} total {1} left {2:0}", type, total, remaining));

        public override void SetOpenCountdown(SkillEditor.SpTimeShowTypeEnum type, bool open) => Calls.Add($"{type} open {open}");
    }

    /// <summary>
    /// Makes a buff that already has a config; one without it is left out of the shield sum.
    /// </summary>
    private static Vexa.Client.Skills.SkillBuff Buff(ulong runtimeId, int shield)
    {
        var buff = new Vexa.Client.Skills.SkillBuff { RuntimeID = runtimeId, shieldVal = shield };
        buff.buffInfo.Cfg = new SkillEditor.BuffConfig();
        return buff;
    }

    [Fact]
    public void An_npc_shows_the_mark_of_its_lowest_typed_task_under_way_and_none_once_its_tasks_are_done()
    {
        // Each entry is task, type and state. Task 79 has the lowest type but its state 1 earns no
        // mark, so task 78 with type 1 wins over task 77 with type 2.
        var markers = new List<(uint TaskId, int TaskType, int State)> { (77, 2, 3), (78, 1, 2), (79, 0, 1) };
        HudTaskMarks.NpcMark = id => id == 20001 ? (3, 77u) : (0, 0u);
        // The lambda reads the local variable at each call, so assigning a new list below changes
        // what the panel sees.
        HudTaskMarks.NpcMarkers = id => id == 20001 ? markers : [];
        HudTaskMarks.MarkSprite = (task, state) => $"Mark_{task}_{state}";
        try
        {
            var panel = Panel(Controller(57, E_EntityType.Npc, NeutralFaction, configId: 20001));
            Assert.Equal("Mark_78_2", panel.LoadingTaskIcon);

            markers = [(77, 2, 4), (78, 1, 1)];
            // Neither notice may move the mark: the first is for another NPC, and the second
            // carries state 0. The mark therefore stays on 78 although the list has already
            // changed.
            HudTaskMarks.NpcChanged.Invoke(20002, 77, 2, 4);
            HudTaskMarks.NpcChanged.Invoke(20001, 78, 1, 0);
            Assert.Equal("Mark_78_2", panel.LoadingTaskIcon);
            HudTaskMarks.NpcChanged.Invoke(20001, 77, 2, 4);
            Assert.Equal("Mark_77_4", panel.LoadingTaskIcon);

            // With just a task in state 1 left there is nothing to mark, so the background is
            // hidden.
            markers = [(77, 2, 1)];
            HudTaskMarks.NpcChanged.Invoke(20001, 77, 2, 1);
            Assert.False(panel.NPCUIBg!.SceneObject.ActiveSelf);

            panel.Release();
            // The list would again give a mark, so an empty icon proves that the released panel no
            // longer listens.
            markers = [(77, 2, 3)];
            HudTaskMarks.NpcChanged.Invoke(20001, 77, 2, 3);
            Assert.Equal(string.Empty, panel.LoadingTaskIcon);
        }
        finally
        {
            // The hooks are static; they are put back to answers that give no mark, even when an
            // assertion fails.
            HudTaskMarks.NpcMark = _ => (0, 0);
            HudTaskMarks.NpcMarkers = _ => [];
            HudTaskMarks.MarkSprite = (_, _) => string.Empty;
        }
    }

    [Fact]
    public void A_hero_carries_hidden_title_and_guild_lines_in_the_guild_colour_that_can_be_shown_and_hidden()
    {
        var panel = Panel(Controller(60, E_EntityType.Player, NeutralFaction));
        // The expected colour is read from row 1301 of the colour table, so the test follows the
        // table's data.
        Assert.True(UIColours.TryParse(VexaProject.Service.LocalData.LocalDataManager.Instance.GetHeadNameColorDataCell(1301)!.Color, out var guildColour));

        Assert.Equal(("称号五个字", false), (panel.Title!.Value, panel.Title.SceneObject.ActiveSelf));
        Assert.Equal(("[工会名称]·职位", false), (panel.LaborUnion!.Value, panel.LaborUnion.SceneObject.ActiveSelf));
        Assert.Equal(guildColour, panel.LaborUnion.Color);

        panel.SetTitleShow(true);
        panel.SetLaborUnionShow(true);
        panel.SetNameShow(false);
        Assert.Equal((true, true, false), (panel.Title.SceneObject.ActiveSelf, panel.LaborUnion.SceneObject.ActiveSelf, panel.Name!.SceneObject.ActiveSelf));

        // The title is visible at this point, so the release has something to hide and clear.
        panel.Release();
        Assert.Equal((string.Empty, false), (panel.Title.Value, panel.Title.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void The_panel_shows_only_while_its_point_is_in_view_and_it_may_show(bool inView, bool flash, bool shown)
    {
        // Visibility needs both conditions: the point in view and the flash flag set. The four
        // rows run through every pairing.
        var panel = Panel(Controller(61, E_EntityType.Player, NeutralFaction));

        // Each setter re-applies visibility only on a change, so each is first set the other way.
        panel.SetIsPointInFrustum(!inView);
        panel.SetIsPointInFrustum(inView);
        panel.SetFlash(!flash);
        panel.SetFlash(flash);

        Assert.Equal(shown, panel.IsShown);
    }

    /// <summary>
    /// An empty text leaves the colour alone too, even when the colour itself is readable. An
    /// unreadable colour still lets the text through.
    /// </summary>
    [Theory]
    [InlineData("Warden of the Gate", "#ff0000", "Warden of the Gate", true)]
    [InlineData("", "#ff0000", "Old", false)]
    [InlineData("Warden of the Gate", "not a colour", "Warden of the Gate", false)]
    public void An_appellation_is_replaced_only_by_a_text_and_recoloured_only_by_a_readable_colour(string text, string colour, string shown, bool red)
    {
        var panel = Panel(Controller(62, E_EntityType.Player, NeutralFaction));
        // A known text and colour are set first, so an untouched value can be told from a replaced
        // one.
        panel.Appellation!.Value = "Old";
        panel.Appellation.Color = new Color32(1, 2, 3, 255);

        panel.SetAppellation(text, colour);

        Assert.Equal(shown, panel.Appellation.Value);
        Assert.Equal(red ? new Color32(255, 0, 0, 255) : new Color32(1, 2, 3, 255), panel.Appellation.Color);
    }

    [Fact]
    public void The_energy_row_follows_one_charging_skill_and_hides_when_that_skill_ends_or_the_panel_is_released()
    {
        var panel = Panel(Controller(63, E_EntityType.Player, NeutralFaction));
        // The row is the bar's parent; it is what gets shown and hidden, so its state is read and
        // not the bar's own.
        var row = panel.EnergyBar!.Transform.Parent!.SceneObject;
        var charging = new VexaProject.Game.Skill.SkillEntity { RuntimeID = 5, energyItemTime = 500, energyMaxCount = 3, energyedCount = 2 };
        Assert.False(row.ActiveSelf);

        panel.OnActionOnEnergyStart(charging);
        Assert.True(row.ActiveSelf);
        Assert.Equal((500.0, 3, 2), (panel.energyTime, panel.energyMaxNum, panel.energyedCount));

        // The ending skill has runtime id 6 while the row follows 5, so the row stays. Ending the
        // stage of skill 5 then hides it and lets go of the skill.
        panel.OnActionOnEnergyEnd(new VexaProject.Game.Skill.SkillEntity { RuntimeID = 6 });
        Assert.True(row.ActiveSelf);
        panel.OnActionOnEndSkillStage(charging, Vexa.Client.Skills.E_SkillExitType.Default);
        Assert.False(row.ActiveSelf);
        Assert.Null(panel.m_skillEntity);

        // Charging starts again so that the row is visible when the panel is released.
        panel.OnActionOnEnergyStart(charging);
        panel.Release();
        Assert.False(row.ActiveSelf);
    }

    [Fact]
    public void A_ranked_monster_keeps_its_rank_mark_hidden_and_the_level_text_takes_the_level_attribute()
    {
        var elite = Panel(Controller(64, E_EntityType.Monster, HostileFaction, configId: 30002));
        Assert.False(elite.MonsterTypeIcon!.SceneObject.ActiveSelf);

        var controller = Controller(65, E_EntityType.Player, NeutralFaction);
        // The level is put in the unit's data before the panel binds to it.
        controller.EntityData!.UpdateWithAttr(WorldBed.Props(("PlayerLevel", 37)), false);
        var hero = Panel(controller);
        hero.InitLevelData();
        Assert.Equal("37", hero.LevelText!.Value);
    }

    [Fact]
    public void A_panel_shows_the_level_its_unit_came_with_and_when_reused_none_of_the_last_units()
    {
        var controller = Controller(66, E_EntityType.Player, NeutralFaction);
        controller.EntityData!.UpdateWithAttr(WorldBed.Props(("PlayerLevel", 1)), false);
        var panel = Panel(controller);
        Assert.Equal("1", panel.LevelText!.Value);
        // Raises the shown level to 2, so that a leftover from this unit would be noticed after
        // the reuse.
        panel.UpdateLevel(2);

        // The sample server sends no level for its wolves.
        panel.Release();
        panel.Init(Controller(67, E_EntityType.Monster, HostileFaction, configId: 30001));
        Assert.Equal(string.Empty, panel.LevelText!.Value);
    }

    [Fact]
    public void A_unit_of_a_pvp_faction_shows_the_faction_colour_and_restores_its_kinds_colour()
    {
        // Faction 5 gives a player the colour 1103; SetNameOrgColor goes back to 1201, the colour
        // of a player who is not hostile.
        var controller = Controller(58, E_EntityType.Player, 5);
        // The faction came with the unit, so no change is pending for the panel's first placement.
        controller.M_Curr!.FactionDirty = false;
        var panel = Panel(controller);
        Assert.Equal(1103, panel.NameColorId);
        Assert.Equal(Colour(1103), panel.Name!.Color);

        panel.SetNameOrgColor();

        Assert.Equal(Colour(1201), panel.Name.Color);
    }

    /// <summary>
    /// Reads the expected colour from the colour table and fails the test at once if the row gives
    /// no readable colour.
    /// </summary>
    private static Color32 Colour(int id)
    {
        Assert.True(UIColours.TryParse(VexaProject.Service.LocalData.LocalDataManager.Instance.GetHeadNameColorDataCell(id)?.Color, out var colour));
        return colour;
    }

    /// <summary>
    /// Builds the panel's nodes under the paths it looks up, adds the component last and binds it
    /// to the unit. The root is inactive meanwhile and is activated before Init.
    /// </summary>
    private UnitPendantViewNew Panel(EntityCtrlBase controller)
    {
        var root = new SceneObject("Pendant");
        root.SetActive(false);
        foreach (var (path, kind) in new[]
        {
            ("Scale/HealthBg", "image"), ("Scale/HealthCheckBg", "image"), ("Scale/HealthBg/HealthBar", "image"),
            ("Scale/HealthBg/ShieldValBarLeft", "image"), ("Scale/HealthBg/ShieldValBarRight", "image"), ("Scale/Arrow", "image"),
            ("Scale/Layout/Name", "label"), ("Scale/Layout/Appellation", "label"), ("Scale/BuffRoot", "node"),
            ("Scale/Layout/NPCUIBg", "image"), ("Scale/Layout/NPCUIBg/NPCUI", "image"),
            ("Scale/Layout/Title", "label"), ("Scale/Layout/LaborUnion", "label"), ("Scale/HealthBg/LevelText", "label"),
            ("Scale/MonsterTypeIcon", "image"), ("Scale/EnergyRow/EnergyBar", "image"), ("Scale/StarContent", "node"),
        })
        {
            var at = Vexa.Client.Tests.Support.SceneTree.Node(root.Transform, path);
            if (kind == "image")
            {
                // Images start at 1 by 1 and inactive, so a test that finds one active or of
                // another size knows that the panel did it. Labels start active.
                at.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(1f, 1f);
                at.AddComponent<Image>();
                at.SetActive(false);
            }
            else if (kind == "label")
            {
                at.AddComponent<Label>();
            }
        }
        BuffRowFixture.Template<ThreeDBuffItemNew>(root.Transform.Find("Scale")!);
        // As in the layout, the energy row starts hidden.
        root.Transform.Find("Scale/EnergyRow")!.SceneObject.SetActive(false);
        root.AddComponent<CanvasGroup>();
        var panel = root.AddComponent<UnitPendantViewNew>();
        root.SetActive(true);
        panel.Init(controller);
        return panel;
    }

    /// <summary>
    /// Builds a unit from its data upwards and wraps it in a controller that Dispose will release.
    /// A config id of 0 means the unit gets no Index value, as for players here.
    /// </summary>
    private TestController Controller(ulong id, E_EntityType type, int faction, bool mainPlayer = false, bool ownedByMainPlayer = false, uint configId = 0)
    {
        var data = new VitalSignData();
        data.Create(id, type, true);
        data.isMainPlayer = mainPlayer;
        if (configId != 0)
        {
            // The config id goes into the data before the unit receives it, so that the unit's
            // kind of monster is known from the start.
            data.UpdateWithAttr(WorldBed.Props(("Index", configId)), false);
        }
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(id, type);
        unit.SetData(data);
        unit.Faction = faction;
        // Whom the main player may target is read from the unit's own faction lists.
        unit.OpposingFaction = faction == HostileFaction ? [OwnFaction] : [];
        unit.FriendlyFaction = faction is FriendlyFaction or OwnFaction ? [OwnFaction] : [];
        unit.M_IsMainPlayerSummon = ownedByMainPlayer;
        var controller = new TestController(unit);
        controller.Create(data, Vector3.Zero);
        // Tracked for release in Dispose, so tests need not clean up their units.
        _controllers.Add(controller);
        return controller;
    }
}

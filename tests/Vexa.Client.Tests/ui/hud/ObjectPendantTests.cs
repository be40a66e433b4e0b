/*
 * Checks the panel shown over interactive objects: name, gathering state, task mark and pooling.
 * Object enters an entity into the test world and returns its controller, Gathered pushes the
 * player's skill level and the mine's used amount, and Panel builds the widget tree and binds it
 * to the controller. A test that expects a drawn state calls Gathered before Panel, because
 * binding draws from the records present then; later changes arrive through global events. Dispose
 * releases the panels and resets the static hooks they read.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class ObjectPendantTests : IDisposable
{
    /// <summary>
    /// Serves both as the entity's SpaceIndex and as the key of the gathering record; the two must
    /// agree for a used amount to reach the mine.
    /// </summary>
    private const int MineIndex = 3;
    /// <summary>
    /// The first three rows have no mine and differ in ObjectType only. Rows 40101 to 40103 point
    /// at mines 501 to 503, and 40104 points at 599, which the mine table lacks on purpose.
    /// </summary>
    private const string Objects = """
        [
          {"ID": 40001, "TriggerRange": 250, "MineID": 0, "ObjectType": 2, "_ModelName": "Interact_ModelName_40001"},
          {"ID": 40002, "TriggerRange": 250, "MineID": 0, "ObjectType": 3, "_ModelName": "Interact_ModelName_40001"},
          {"ID": 40003, "TriggerRange": 250, "MineID": 0, "ObjectType": 1, "_ModelName": "Interact_ModelName_40001"},
          {"ID": 40101, "TriggerRange": 250, "MineID": 501, "ObjectType": 1},
          {"ID": 40102, "TriggerRange": 250, "MineID": 502, "ObjectType": 1},
          {"ID": 40103, "TriggerRange": 250, "MineID": 503, "ObjectType": 1},
          {"ID": 40104, "TriggerRange": 250, "MineID": 599, "ObjectType": 1}
        ]
        """;

    /// <summary>
    /// The mines differ only in SkillID, so a different icon can only come from the skill. Level 3
    /// and a reserve of 5 are the limits that the theories below probe.
    /// </summary>
    private const string Mines = """
        [
          {"ID": 501, "_Name": "Npc_Name_20001", "Level": 3, "SkillID": 103, "PersonReserve": 5},
          {"ID": 502, "_Name": "Npc_Name_20001", "Level": 3, "SkillID": 102, "PersonReserve": 5},
          {"ID": 503, "_Name": "Npc_Name_20001", "Level": 3, "SkillID": 101, "PersonReserve": 5}
        ]
        """;

    private readonly ManagerBed _bed = new();
    private readonly List<ObjectUnitPendantViewNew> _panels = [];

    public ObjectPendantTests()
    {
        _bed.Base.PutSampleTables();
        _bed.PutTable("Interact", Objects);
        _bed.PutTable("LifeSkillMine", Mines);
        _bed.Base.AddTemplate(ObstacleBase.InteractTemplate);
        // Gathering starts unlocked for every test; the case that needs it locked closes it again
        // itself.
        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.LifeSkill, true);
    }

    public void Dispose()
    {
        // Panels go before the bed they depend on. A test may already have released its panel, so
        // Release has to bear a second call.
        foreach (var panel in _panels)
        {
            panel.Release();
        }
        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.LifeSkill, false);
        // Puts back hooks that report no mark, since they are static and would outlive this test.
        HudTaskMarks.InterMark = _ => (0, 0);
        HudTaskMarks.MarkSprite = (_, _) => string.Empty;
        _bed.Dispose();
    }

    /// <summary>
    /// Goes through the same enter message handling as the world uses, then fetches the controller
    /// by entity id. IsType demands exactly this class, not a subclass.
    /// </summary>
    private ObjectCtrlGroup Object(ulong id, uint config)
    {
        _bed.World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(id, "Interact", ("Index", config), ("Position", Vector3.Zero), ("SpaceIndex", MineIndex))));
        return Assert.IsType<ObjectCtrlGroup>(_bed.World.GetEntityCtr(id));
    }

    private ObjectUnitPendantViewNew Panel(ObjectCtrlGroup owner)
    {
        var root = new SceneObject("ObjectPendant");
        // The root stays inactive until all children exist, so the panel is activated with its
        // whole widget tree in place.
        root.SetActive(false);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<RectTransform>();
        SceneTree.Node(root.Transform, "Layout").AddComponent<RectTransform>();
        SceneTree.Node(root.Transform, "Layout/Name").AddComponent<Label>();
        SceneTree.Node(root.Transform, "Layout/NPCUIBg").AddComponent<Image>();
        SceneTree.Node(root.Transform, "Layout/NPCUIBg/NPCUI").AddComponent<Image>();
        SceneTree.Node(root.Transform, "Layout/Job/JobIcon").AddComponent<Image>();
        SceneTree.Node(root.Transform, "Layout/Job/StateBg/StateText").AddComponent<Label>();
        SceneTree.Node(root.Transform, "Arrow");
        var panel = root.AddComponent<ObjectUnitPendantViewNew>();
        root.SetActive(true);
        // Listed before binding, so Dispose releases the panel even if InitAoiObject throws.
        _panels.Add(panel);
        panel.InitAoiObject(owner);
        return panel;
    }

    /// <summary>
    /// Sends the skill record and the map's mine record in one push. The mine data is keyed first
    /// by the current map and then by mine index, and used is the total taken so far, not an
    /// increment.
    /// </summary>
    private void Gathered(int skillId, int skillLevel, int used)
    {
        var push = new Push().Whole("userLifeSkills:" + skillId, new LifeSkillUserDataMD { SkillId = skillId, SkillLevel = skillLevel });
        var mines = new LifeSkillOneMapMineData { Mines = { [MineIndex] = new LifeSkillOneMineData { MineIndex = MineIndex, UsedReserve = used } } };
        var logic = new UserSceneLogicDataMD { PID = 1, GatherData = new LifeSkillMapMineDataField() };
        logic.GatherData.MapData[_bed.World.GetCurMapId()] = mines;
        _bed.PushRecords(push.Whole("userSceneLogicData:1", logic));
    }

    /// <summary>
    /// ObjectType picks the colour row: 2 gives 7101, 3 gives 7201 and 1 gives 7001. With a MineID
    /// of 0 the job row stays hidden.
    /// </summary>
    [Theory]
    [InlineData(40001, 7101)]
    [InlineData(40002, 7201)]
    [InlineData(40003, 7001)]
    public void An_object_that_is_no_mine_shows_its_name_coloured_by_its_kind(uint config, int colour)
    {
        var panel = Panel(Object(10, config));

        Assert.Equal((_bed.Base.Config.Language.GetLanguageByKey("Interact_ModelName_40001"), colour), (panel.Name!.Value, panel.NameColorId));
        Assert.False(panel.mJobObj!.ActiveSelf);
    }

    // (mine, skill level, times gathered) → the state's colour row, the icon, the state background, drained.
    [Theory]
    [InlineData(40101, 3, 0, 8002, "Live_icon_20", true, false)]
    [InlineData(40102, 4, 4, 8002, "Live_icon_21", true, false)]
    [InlineData(40103, 9, 0, 8002, "Live_icon_22", true, false)]
    [InlineData(40101, 3, 5, 8004, "Live_icon_23", false, true)]
    [InlineData(40102, 3, 6, 8004, "Live_icon_23", false, true)]
    public void A_mine_the_player_may_gather_shows_its_level_or_that_it_is_drained(uint config, int level, int used,
        int stateColour, string icon, bool stateBackground, bool drained)
    {
        var language = _bed.Base.Config.Language;
        // The number shown is the mine's level, not the player's: with skill level 4 at mine 40102
        // the text still says 3.
        string state = drained
            ? "<color=#eacc7c>" + language.GetLanguageByKey("GatherState") + "</color>"
            : "<color=#ffffff>" + string.Format(System.Globalization.CultureInfo.InvariantCulture, language.GetLanguageByKey("LvStr"), 3) + "</color>";
        var owner = Object(10, config);
        // Mirrors the SkillID column of the mine table, because the level counts only when pushed
        // for the mine's own skill.
        int skill = config switch { 40101 => 103, 40102 => 102, _ => 101 };
        Gathered(skill, level, used);

        var panel = Panel(owner);

        Assert.True(panel.mJobObj!.ActiveSelf);
        Assert.Equal(_bed.Base.Config.Language.GetLanguageByKey("Npc_Name_20001"), panel.Name!.Value);
        Assert.Equal((state, stateColour, 8001), (panel.mStateText!.Value, panel.StateColorId, panel.NameColorId));
        // With a reserve of 5, four gatherings leave the mine open, while five or six drain it. A
        // drained mine swaps its skill icon for Live_icon_23 and loses the state background.
        Assert.Equal((icon, stateBackground, drained), (panel.GatherIcon, panel.mStateBg!.ActiveSelf, owner.MineIsDrain));
    }

    /// <summary>
    /// In turn: the feature is locked, level 2 falls short of the mine's 3, the mine row is absent,
    /// and no record was pushed at all. Only the last shows the job row, still without name or
    /// state text.
    /// </summary>
    [Theory]
    [InlineData(false, 40101, 3, true, false)]
    [InlineData(true, 40101, 2, true, false)]
    [InlineData(true, 40104, 3, true, false)]
    [InlineData(true, 40101, -1, true, true)]
    public void A_mine_shows_no_state_while_the_life_skill_is_locked_the_level_is_short_or_the_mine_row_is_missing(bool open, uint config,
        int level, bool nameEmpty, bool rowShown)
    {
        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.LifeSkill, open);
        var owner = Object(10, config);
        // A negative level means that the player has no skill or mine record, which differs from
        // having level 0.
        if (level >= 0)
        {
            Gathered(103, level, 0);
        }

        var panel = Panel(owner);

        Assert.Equal((nameEmpty, rowShown), (panel.Name!.Value.Length == 0, panel.mJobObj!.ActiveSelf));
        Assert.Equal(string.Empty, panel.mStateText!.Value);
    }

    [Fact]
    public void Gathering_news_redraws_the_mine_until_the_panel_is_released()
    {
        var owner = Object(10, 40101);
        Gathered(103, 3, 0);
        var panel = Panel(owner);

        Gathered(103, 3, 5);
        // The push alone only changes the records; this event is what the test uses to make the
        // panel look at them again.
        Vexa.Client.Framework.GlobalEvent.OnMapMineChange.Invoke(0);
        Assert.True(owner.MineIsDrain);

        panel.Release();
        Gathered(103, 3, 0);
        Vexa.Client.Framework.GlobalEvent.OnMapMineChange.Invoke(0);
        // The records now say nothing is used, yet the owner's flag stays true, which shows that
        // the released panel no longer answers the event.
        Assert.True(owner.MineIsDrain);
        Assert.Equal(string.Empty, panel.Name!.Value);
    }

    [Fact]
    public void The_task_mark_follows_the_objects_marker_and_a_task_done_hides_it()
    {
        // The pair is the mark's state followed by the task id, so object 40001 starts in state 2
        // of task 77.
        HudTaskMarks.InterMark = id => id == 40001 ? (2, 77u) : (0, 0u);
        HudTaskMarks.MarkSprite = (task, state) => task == 77 ? "Icon_Task_" + state : string.Empty;
        var panel = Panel(Object(10, 40001));
        Assert.Equal("Icon_Task_2", panel.LoadingTaskIcon);

        // News about another object, 40002, must leave this panel's icon alone.
        HudTaskMarks.InterChanged.Invoke(40002, 77, 0, 4);
        Assert.Equal("Icon_Task_2", panel.LoadingTaskIcon);
        HudTaskMarks.InterChanged.Invoke(40001, 77, 0, 4);
        Assert.Equal("Icon_Task_4", panel.LoadingTaskIcon);
        // MarkSprite would still return "Icon_Task_1" here, so the empty icon comes from the
        // panel's own handling of state 1.
        HudTaskMarks.InterChanged.Invoke(40001, 77, 0, 1);

        Assert.Equal(string.Empty, panel.LoadingTaskIcon);
        Assert.False(panel.NPCUIBg!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_objects_pendant_takes_a_pooled_panel_named_by_the_entity_and_gives_it_back_on_release()
    {
        // The template has to be known before the object enters, since the pendant obtains its
        // view from that path.
        _bed.Base.AddTemplate(ObjectUnitPendant.m_modelPath, nameof(ObjectUnitPendantViewNew));
        _bed.MainPlayer(1, Vector3.Zero);
        var owner = Object(10, 40001);
        _bed.CompleteLoads();
        _bed.CompleteLoads();

        var pendant = Assert.Single(owner.m_listCompoent.OfType<ObjectUnitPendant>());
        var view = Assert.IsAssignableFrom<ObjectUnitPendantViewNew>(pendant.m_unitPendantView);
        // The name is the entity id, 10, and not the config id 40001.
        Assert.Equal("10", view.SceneObject.Name);
        Assert.Same(owner, view.m_entityCtrl);

        owner.Release();

        // Release cuts the links on both sides. The local view was taken beforehand because the
        // pendant no longer leads to it.
        Assert.Null(pendant.m_unitPendantView);
        Assert.Null(view.m_entityCtrl);
        Assert.Null(pendant.m_object);
    }
}

/*
 * Checks what the battle-info panel displays and how it hooks into the world's casts and hits.
 * Unit puts a test unit and its controller into the game manager's shared map under an id, and
 * Panel builds the panel with labels wired by hand. Tests then set curSelectEntityID and either
 * call Refresh and read the labels, or feed skills and targets through the panel's methods and the
 * static BattleCastRecord hooks. Units stay in the shared map until Dispose takes them out.
 */
using ProtoMsg;
using Vexa.Client.DevTools;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.DevTools;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the entity map,
/// the panel instance and the cast hooks are static state.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class GMBattleInfoTests : IDisposable
{
    private const ulong MonsterId = 77;

    private readonly WidgetBed _bed = new();
    private readonly List<TestUnit> _units = [];

    public void Dispose()
    {
        // Each unit leaves the shared map before it is released, so that no later test can look up
        // a released unit by the same id.
        foreach (var unit in _units)
        {
            GameManager.Instance.m_mapEntityCtrlCopy.Remove(unit.EntityId);
            unit.Release();
        }
        _bed.Dispose();
    }

    /// <summary>
    /// The caller's attributes are cached before the data reaches the unit and its controller.
    /// Registering the controller under the id is what lets the panel find the unit from
    /// curSelectEntityID alone; a second call with the same id would replace the first entry.
    /// </summary>
    private TestUnit Unit(ulong id, E_EntityType kind, Action<VitalSignAttrData> attributes)
    {
        var data = new VitalSignData();
        data.Create(id, kind, true);
        attributes(data.Attrs!);
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(id, kind);
        unit.SetData(data);
        unit.M_Name = "wolf";
        var controller = new TestController(unit);
        controller.Create(data, Vector3.Zero);
        GameManager.Instance.m_mapEntityCtrlCopy[id] = controller;
        _units.Add(unit);
        return unit;
    }

    /// <summary>
    /// The record template gets a list parent of its own, so that counting the parent's children
    /// counts the rows plus the template and none of the other labels. The template stays inactive,
    /// which lets a test tell it from the rows made for records.
    /// </summary>
    private static GMBattleInfo Panel(out Label record)
    {
        var root = new SceneObject("BattleInfo");
        var panel = root.AddComponent<GMBattleInfo>();
        foreach (string name in new[] { "Name", "Id", "Target", "Attr", "Buff" })
        {
            var label = new SceneObject(name).AddComponent<Label>();
            label.Transform.SetParent(root.Transform, false);
        }
        panel.nameText = root.Transform.Find("Name")!.SceneObject.GetComponent<Label>();
        panel.idText = root.Transform.Find("Id")!.SceneObject.GetComponent<Label>();
        panel.targetText = root.Transform.Find("Target")!.SceneObject.GetComponent<Label>();
        panel.attrInfoText = root.Transform.Find("Attr")!.SceneObject.GetComponent<Label>();
        panel.buffText = root.Transform.Find("Buff")!.SceneObject.GetComponent<Label>();
        var list = new SceneObject("Records");
        list.Transform.SetParent(root.Transform, false);
        record = new SceneObject("RecordItem").AddComponent<Label>();
        record.Transform.SetParent(list.Transform, false);
        record.SceneObject.SetActive(false);
        panel.recordItem = record;
        return panel;
    }

    [Fact]
    public void A_monster_shows_its_attributes_level_and_table_id()
    {
        Unit(MonsterId, E_EntityType.Monster, attributes =>
        {
            attributes.CacheLongMap("Atk", 120);
            attributes.CacheLongMap("curHp", 900);
            attributes.CacheLongMap("Speed", 500);
            attributes.CacheIntMap("ShowLevel", 7);
            attributes.CacheUIntMap("Index", 30001);
        });
        var panel = Panel(out _);
        panel.curSelectEntityID = MonsterId;

        panel.Refresh();

        Assert.Equal("名称:wolf", panel.nameText!.Value);
        Assert.Equal("EntityId:77", panel.idText!.Value);
        Assert.Equal("攻击对象:无", panel.targetText!.Value);
        // Attributes that were not cached, such as both defences, print as 0 instead of being left
        // out. The last two lines come only with a monster whose Index has a table row, here
        // 30001.
        Assert.Equal("攻击:120\n防御:0\n魔法防御:0\n血量:900\n额外闪避率:0\n额外暴击率:0\n移动速度:500\n怪物等级:7\n怪物id:30001\n", panel.attrInfoText!.Value);
        Assert.Equal(string.Empty, panel.buffText!.Value);
    }

    /// <summary>
    /// Each case breaks one of the two conditions: 99999 is a monster with no table row, and 30001
    /// has a row but belongs to a player.
    /// </summary>
    [Theory]
    [InlineData(E_EntityType.Monster, 99999u)]
    [InlineData(E_EntityType.Player, 30001u)]
    public void Without_a_monster_row_or_for_another_kind_no_monster_lines_are_added(E_EntityType kind, uint index)
    {
        var unit = Unit(MonsterId, kind, attributes => attributes.CacheUIntMap("Index", index));

        Assert.DoesNotContain("怪物等级", GMBattleInfo.AttributeText(unit));
    }

    [Fact]
    public void The_target_is_kept_only_for_the_selected_unit()
    {
        var selected = Unit(MonsterId, E_EntityType.Monster, _ => { });
        var other = Unit(MonsterId + 1, E_EntityType.Monster, _ => { });
        var panel = Panel(out _);
        panel.curSelectEntityID = MonsterId;

        panel.SetTarget(other);
        panel.SetTarget(selected);
        panel.Refresh();

        Assert.Equal("攻击对象:77", panel.targetText!.Value);
    }

    [Fact]
    public void Six_recorded_skills_keep_the_last_five_oldest_first_and_nothing_is_recorded_while_recording_is_off()
    {
        var panel = Panel(out var template);
        panel.curSelectEntityID = MonsterId;
        // Recording has not been started yet, so this skill must be dropped even though its unit
        // is the selected one.
        panel.AddSkillRecord(MonsterId, 1);
        Assert.Empty(panel.recordSkills);

        panel.OnStartRecord();
        // The record holds five skills: adding 6 to 1, 2, 3, 4, 5 pushes out 1 and leaves 2 to 6.
        foreach (int skill in new[] { 1, 2, 3, 4, 5, 6 })
        {
            panel.AddSkillRecord(MonsterId, skill);
        }
        // Id 82 is not the selected 77, so skill 9 must not push out another entry.
        panel.AddSkillRecord(MonsterId + 5, 9);
        _bed.Frame();

        Assert.Equal([2, 3, 4, 5, 6], panel.recordSkills);
        Assert.Equal(5, panel.allRecords.Count);
        Assert.All(panel.allRecords, row => Assert.True(row.SceneObject.ActiveSelf));
        // Five active rows and the inactive template make six children.
        Assert.Equal(6, template.Transform.Parent!.ChildCount);
    }

    [Fact]
    public void The_panel_takes_the_worlds_casts_while_it_exists_and_a_build_without_the_developer_switch_passes_none()
    {
        var panel = Panel(out _);
        _bed.Frame();
        panel.curSelectEntityID = MonsterId;
        panel.OnStartRecord();

        EntityCtrlBase[] controllers = [new MonsterCtrlGroup(), new PlayerCtrlGroup(), new PartnerCtrlGroup(), new SummonCtrlGroup()];
        foreach (var controller in controllers)
        {
            controller.InitMsgListen();
            controller.HandleRpcMsg(new MessageHandleData
            {
                messageName = "SkillUseRet",
                data = new SkillUseRet { OwnerEntityID = MonsterId, SkillID = 1001 },
            });
        }
        // All four kinds of controller have handled a cast by the selected unit, yet nothing
        // reaches the panel. Calling the hook directly afterwards shows that the panel was
        // listening and recording, so the empty list is not due to the panel.
        Assert.Empty(panel.recordSkills);

        BattleCastRecord.Recorder!(MonsterId, 1002);
        Assert.Equal([1002], panel.recordSkills);

        SceneObject.Destroy(panel.SceneObject);
        // The destroy is given a frame to take effect before the hook is expected to be gone.
        _bed.Frame();
        Assert.Null(BattleCastRecord.Recorder);
    }

    [Fact]
    public void The_panel_follows_the_attackers_of_hit_units_while_it_exists_and_a_build_without_the_developer_switch_passes_none()
    {
        // The value is discarded; the read is there to bring the singleton up before a hit is
        // handled.
        _ = BattleManager.Instance;
        var attacker = Unit(MonsterId, E_EntityType.Monster, _ => { });
        var hit = Unit(MonsterId + 1, E_EntityType.Monster, _ => { });
        var shown = 0;
        // Counting the hurt event proves that the hit was really processed, so a null target
        // afterwards cannot come from a message that was dropped early.
        hit.ActionOnMainPlayerHurt += () => shown++;
        var panel = Panel(out _);
        _bed.Frame();
        panel.curSelectEntityID = MonsterId;

        hit.OnHurtNodeMsg(new HurtData { Hurt = 10 }, GameManager.Instance.mainPlayerId, MonsterId, 0, E_StageType.Skill);
        Assert.Equal(1, shown);
        Assert.Null(panel.curTarget);

        BattleCastRecord.Targeter!(attacker);
        Assert.Same(attacker, panel.curTarget);

        SceneObject.Destroy(panel.SceneObject);
        _bed.Frame();
        Assert.Null(BattleCastRecord.Targeter);
    }

    [Fact]
    public void The_panel_made_last_is_the_instance_until_it_is_destroyed()
    {
        var panel = Panel(out _);
        _bed.Frame();
        Assert.Same(panel, GMBattleInfo.Instance);

        SceneObject.Destroy(panel.SceneObject);
        _bed.Frame();

        Assert.Null(GMBattleInfo.Instance);
    }
}

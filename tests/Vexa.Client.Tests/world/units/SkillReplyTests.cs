/*
 * Checks how a unit handles the server's reply to a skill use. OnUseSkill first hands a cast
 * position to the view through ActionOnForceSyncPosPerSkill, and the skill runtime takes the cast
 * once the view calls back. While it waits, lock_syncPreSkillPos is set. The tests cover a
 * monster, the main player's own predicted cast and a unit whose view has bound no callback.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Units;

[Collection(SharedStateCollection.Name)]
public sealed class SkillReplyTests : IDisposable
{
    private readonly WorldBed _bed = new();
    /// <summary>
    /// Units made by a test are collected here so that Dispose can release them before the bed they
    /// live in.
    /// </summary>
    private readonly List<NPCEntityBase> _units = [];

    public void Dispose()
    {
        foreach (var unit in _units)
        {
            unit.ReleaseInFactory();
        }

        _bed.Dispose();
    }

    private MonsterEntityBase Monster(ulong id)
    {
        var data = new VitalSignData();
        data.Create(id, E_EntityType.Monster, true);
        var unit = new MonsterEntityBase();
        unit.Init(id, E_EntityType.Monster);
        unit.m_playerData = data;
        unit.CreateSkillDispatcher(data, null);
        _units.Add(unit);
        return unit;
    }

    [Fact]
    public void A_monsters_cast_position_is_the_replys_at_the_units_own_height_and_the_runtime_takes_it_after_the_view()
    {
        var unit = Monster(3);
        unit.SetCurrentPos(new Vector3(0, 2, 0));
        var synced = new List<Vector3>();
        Action? completion = null;
        // The callback is kept instead of called, which freezes the unit between the view's step
        // and the runtime's step so that the state in between can be checked.
        unit.ActionOnForceSyncPosPerSkill = (position, done) =>
        {
            synced.Add(position);
            completion = done;
        };

        unit.OnUseSkill(new SkillUseRet { RuntimeID = 11, Pos = new ProtoMsg.Vector3 { X = 3, Y = 9, Z = 4 } });
        Assert.True(unit.lock_syncPreSkillPos);
        Assert.False(unit.skillController!.HasRunningSkill());
        completion!();

        // X and Z come from the reply, and the height 2 from the unit. The reply's Y of 9 is not
        // used.
        Assert.Equal([new Vector3(3, 2, 4)], synced);
        Assert.False(unit.lock_syncPreSkillPos);
        Assert.True(unit.skillController.HasRunningSkill(11));
    }

    [Fact]
    public void The_main_players_own_predicted_cast_uses_the_units_position()
    {
        var data = new VitalSignData();
        data.Create(4, E_EntityType.Player, true);
        var hero = new HeroEntityBase();
        // Added before it is set up, so that Dispose releases the hero even if a later line
        // throws.
        _units.Add(hero);
        hero.Init(4, E_EntityType.Player);
        hero.m_playerData = data;
        hero.IsMainPlayer = true;
        hero.CreateSkillDispatcher(data, null);
        hero.SetCurrentPos(new Vector3(5, 1, 6));
        // The predicted cast has runtime id 12, the same as the reply below. That match marks the
        // reply as the answer to the hero's own cast, so its position (30, 0, 40) is passed over
        // for the hero's (5, 1, 6).
        hero.skillController!.StartClientSkill(new SkillEntity { RuntimeID = 12 });
        var synced = new List<Vector3>();
        hero.ActionOnForceSyncPosPerSkill = (position, done) => { synced.Add(position); done?.Invoke(); };

        hero.OnUseSkill(new SkillUseRet { RuntimeID = 12, Pos = new ProtoMsg.Vector3 { X = 30, Z = 40 } });

        Assert.Equal([new Vector3(5, 1, 6)], synced);
        // The cast stays current but stops being a prediction once the server has answered.
        Assert.False(hero.skillController!.CurSkillEntity!.IsClientPredict);
    }

    [Fact]
    public void A_use_reply_reaches_the_runtime_also_when_the_view_has_not_bound_its_position_sync()
    {
        var unit = Monster(5);

        unit.OnUseSkill(new SkillUseRet { RuntimeID = 13, Pos = new ProtoMsg.Vector3() });

        // With no view to call back, a lock set here would stay set, so the cast must go straight
        // to the runtime.
        Assert.False(unit.lock_syncPreSkillPos);
        Assert.True(unit.skillController!.HasRunningSkill(13));
    }
}

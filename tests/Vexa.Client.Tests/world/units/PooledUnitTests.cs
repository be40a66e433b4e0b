/*
 * Runs a monster unit through two lives, with ids 31 and 32, and checks that nothing of the first
 * shows in the second. Arrive takes a unit from the factory and gives it data and a skill runtime,
 * and Leave releases it and returns it to the pool, so the next Arrive gets the same object. The
 * tests fill the first life with state or listeners, start the second, and then look at the new
 * runtime or poke the old data. CreateBuff sends a buff reply and completes the loading it needs.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Units;

/// <summary>
/// A unit object comes back from the pool for a new entity with the skill runtime it released: whatever its first life
/// left there (buffs, casts, held inputs, cooldown records, listeners) must not show in the second.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PooledUnitTests : IDisposable
{
    private const int BuffId = 9001;
    private const ulong FirstId = 31;
    private const ulong SecondId = 32;

    private readonly WorldBed _bed = new();

    /// <summary>
    /// The file name ends in the buff id, so the config must be stored under 9001 before CreateBuff
    /// refers to that id.
    /// </summary>
    public PooledUnitTests() =>
        _bed.Config.PutText("Config/Skill/Buff_" + BuffId, """{ "config": { "IsDebuff": false, "Time": 10000, "GlobalShows": [] } }""");

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_unit_taken_from_the_pool_runs_its_second_life_as_a_new_unit_would()
    {
        var (first, firstData) = Arrive(FirstId);
        var runtime = first.skillController!;
        var slots = first.skillDispatcher!.skillUnitController!;
        var heard = new List<string>();
        // One listener sits on the runtime and one on the unit itself. The unit object is reused,
        // so its own listener is the one that could survive into the second life.
        runtime.ActionOnBuffCreate += (buff, _) => heard.Add("first life's view: " + buff.RuntimeID);
        first.ActionOnBuffCreate += (buff, _) => heard.Add("first life's script: " + buff.RuntimeID);
        CreateBuff(runtime, 7, FirstId);
        runtime.StartClientSkill(new SkillEntity { RuntimeID = 12, SkillID = 7001 });
        runtime._clientInputCache.UpdateInputCache(new SkillUseReq { SkillID = 7001, RuntimeID = 12 }, E_UseSkillType.UsingSkill, sendUseSkill: true);
        // Schedules a delayed call under a key holding the entity id, which is checked below as
        // "delayCancel_31".
        runtime.StartDelayCancelUserInput();
        slots.RecordCDData(new CDData { CDKey = 5 });
        slots.ClientStartCD(7001);
        slots.OnChangeSkillSlot([new TalentAndSlot { SlotID = 1, TalentID = 2 }]);
        Leave(first);

        var (second, secondData) = Arrive(SecondId);
        // Buff 7 was heard in the first life. Clearing here leaves only what is raised from the
        // second life on.
        heard.Clear();
        second.ActionOnBuffCreate += (buff, _) => heard.Add("second life's script: " + buff.RuntimeID);
        var renewed = second.skillController!;
        var renewedSlots = second.skillDispatcher!.skillUnitController!;

        // Without this the test would prove little: a brand-new unit would pass the emptiness
        // checks below without any cleaning.
        Assert.Same(first, second);
        Assert.NotSame(runtime, renewed);
        Assert.NotSame(slots, renewedSlots);
        Assert.Same(secondData, renewed.Data);
        Assert.NotSame(firstData, secondData);
        Assert.Equal(SecondId, renewed.EntityId);
        Assert.Empty(second.GetSkillBuffs());
        Assert.False(second.HasBuff(BuffId));
        Assert.Equal(0, renewed.GetBuffStackCount(BuffId));
        Assert.False(renewed.HasRunningSkill());
        Assert.Null(renewed.CurSkillEntity);
        Assert.False(renewed._clientInputCache.HasInputCache);
        // The key carries the first id, since a call left over from the first life would still be
        // waiting under 31 and not 32.
        Assert.False(DelayInvoker.ContainInvoke("delayCancel_" + FirstId));
        Assert.Empty(renewedSlots.cdKey2CDData);
        Assert.Equal(0, renewedSlots.GetSkillCDStartTime(7001));
        Assert.Empty(renewedSlots.curTalentSlots);
        Assert.Empty(renewedSlots.SkillContainerDic);

        // A new buff shows both sides at once: the old listeners stay silent, and the new one
        // hears it exactly once.
        CreateBuff(renewed, 8, SecondId);

        Assert.Equal(["second life's script: 8"], heard);
        Assert.Equal([8ul], second.GetSkillBuffs().Select(buff => buff.RuntimeID));
    }

    [Fact]
    public void The_data_of_the_first_life_no_longer_reaches_the_slots_and_the_data_of_the_second_does()
    {
        var (first, firstData) = Arrive(FirstId);
        var slots = first.skillDispatcher!.skillUnitController!;
        Leave(first);
        var (second, secondData) = Arrive(SecondId);
        var renewedSlots = second.skillDispatcher!.skillUnitController!;

        // The delegate may be null once the unit has let go of its data, hence the null check.
        // Either way, neither the old nor the new slots may change.
        firstData.ActionOnChangeSkillSlot?.Invoke([new TalentAndSlot { SlotID = 1, TalentID = 2 }]);
        Assert.Empty(slots.curTalentSlots);
        Assert.Empty(renewedSlots.curTalentSlots);
        // The same event on the second data must reach the new slots, which shows that the link
        // was renewed and not merely cut.
        secondData.ActionOnChangeSkillSlot?.Invoke([new TalentAndSlot { SlotID = 3, TalentID = 4 }]);

        Assert.Equal([(3, 4)], renewedSlots.curTalentSlots.Select(pair => (pair.SlotID, pair.TalentID)));
        Assert.Empty(slots.curTalentSlots);
    }

    [Fact]
    public void The_skill_animation_of_the_first_life_is_gone_and_its_data_no_longer_replays_it()
    {
        var (first, firstData) = Arrive(FirstId);
        var swing = new AnimParam { key = "swing", animType = E_StageType.Skill };
        swing.animatorSp =
        [
            new AnimAndCondition
            {
                Anim = "swing_run",
                Condition = [new AnimConditionTypeSerialize { AnimConditionType = AnimConditionType.Move, Move = new AnimConditionTypeMove { IsMove = true } }],
            },
        ];
        // The swing's only clip asks for movement, so the unit must be moving before the animation
        // is played.
        firstData.M_Is_Moveing = true;
        first.skillController!.OnActionPlayAnim(new SkillStage(), swing, true);
        // Confirms that the first life really held an animation, so that finding none later means
        // something.
        Assert.NotNull(first.skillController.CurAnimParam);
        Leave(first);

        var (second, _) = Arrive(SecondId);
        var played = new List<string?>();
        second.skillController!.ActionOnSkillPlayAnim += (_, animation) => played.Add(animation?.key);
        // Raises the movement event on the old data. A runtime still bound to it could answer by
        // playing the swing again.
        firstData.TriggerChange("event_on_Move", true);

        Assert.Null(second.skillController.CurAnimParam);
        Assert.Empty(played);
    }

    /// <summary>
    /// Makes a unit ready for skills. The data is created and assigned before
    /// CreateSkillDispatcher, which receives it, and the callers use skillController and
    /// skillDispatcher straight afterwards. The data is new for each life even when the unit is
    /// not.
    /// </summary>
    private static (MonsterEntityBase Unit, VitalSignData Data) Arrive(ulong id)
    {
        var data = new VitalSignData();
        data.Create(id, E_EntityType.Monster, true);
        var unit = EntityFactory.InstanceEntity<MonsterEntityBase>();
        unit.Init(id, E_EntityType.Monster);
        unit.m_playerData = data;
        unit.CreateSkillDispatcher(data, null);
        return (unit, data);
    }

    // The world releases a departed unit in its step and pools it in the later one.
    private static void Leave(MonsterEntityBase unit)
    {
        EntityFactory.ReleaseEntity(unit);
        EntityFactory.ClearReleasedObjects();
    }

    private void CreateBuff(SkillController runtime, ulong runtimeId, ulong owner)
    {
        runtime.OnBuffCreateRet(new BuffCreateRet { RuntimeID = runtimeId, BuffID = BuffId, RuntimeLv = 1, OwnerEntityID = owner, BuilderID = 40 });
        // The buff's config is loaded through the bed's queues, so they are run and the loads
        // completed here. Callers can then check the buff at once.
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
    }
}

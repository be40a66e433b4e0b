/*
 * Checks that the world's step visits only units with work to do. The constructor brings six
 * monsters and runs one frame, after which none of them is busy. Tests then give work through a
 * view hook, a buff or a cooldown, run frames, and compare the step log and World.Busy with what
 * should have run. Two tests swap the monster factory so that a controller is used again after its
 * unit left, to show that no old busy state or filing is carried over.
 */
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>
/// A standing crowd with nothing to do is not stepped; a unit given work while it stands is stepped again, in
/// creation order among the busy ones, until it is idle again; departures and reused controllers keep that true.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class IdleUnitStepTests : IDisposable
{
    private const int Units = 6;
    private const ulong FirstId = 10000;

    private readonly CrowdWorld _crowd = new();
    private readonly List<string> _log = [];

    public IdleUnitStepTests()
    {
        _crowd.World.HandleAoiMsg(_crowd.Arrival(Units));
        _crowd.Frame();
    }

    public void Dispose() => _crowd.Dispose();

    private GameManager World => _crowd.World;

    /// <summary>
    /// The cast holds only while the unit at this index still stands. After a departure the lookup
    /// returns null and this throws.
    /// </summary>
    private NPCEntityBase UnitOf(int index) => (NPCEntityBase)World.GetEntityCtr(FirstId + (ulong)index)!.M_Curr!;

    // A view-like hook on the unit: it writes each step of the unit.
    private Action<System.Numerics.Vector3> Hook(int index, Action? alsoDo = null) => _ =>
    {
        _log.Add("step " + index);
        alsoDo?.Invoke();
    };

    [Fact]
    public void A_standing_crowd_with_nothing_to_do_is_not_stepped()
    {
        Assert.Equal(Units, _crowd.EntityCount);
        Assert.Equal(0, World.Busy.Count);
    }

    [Fact]
    public void Units_given_work_while_standing_are_stepped_in_creation_order_each_frame_until_the_work_ends()
    {
        var late = Hook(4);
        // Unit 4 gets its work before unit 1, yet the log expects 1 before 4: the order follows
        // creation, not the moment of waking.
        UnitOf(4).ViewEnterFrameAction += late;
        UnitOf(1).ViewEnterFrameAction += Hook(1);

        _crowd.Frame();
        _crowd.Frame();
        UnitOf(4).ViewEnterFrameAction -= late;
        _crowd.Frame();

        Assert.Equal(["step 1", "step 4", "step 1", "step 4", "step 1"], _log);
        Assert.Equal(1, World.Busy.Count);
    }

    [Fact]
    public void Work_given_during_the_step_runs_in_it_for_a_later_unit_and_in_the_next_step_for_an_earlier_one()
    {
        UnitOf(2).ViewEnterFrameAction += Hook(2, () =>
        {
            // The count is 1 only on the first run of this hook, just after it logged itself, so
            // the two new hooks are added a single time.
            if (_log.Count == 1)
            {
                UnitOf(5).ViewEnterFrameAction += Hook(5);
                UnitOf(0).ViewEnterFrameAction += Hook(0);
            }
        });

        _crowd.Frame();
        _crowd.Frame();

        // The first frame runs 2 and then 5, which lies ahead of it. Unit 0 was already passed and
        // waits for the second frame, which runs 0, 2, 5.
        Assert.Equal(["step 2", "step 5", "step 0", "step 2", "step 5"], _log);
    }

    [Fact]
    public void A_unit_released_during_the_step_leaves_it_and_the_next_busy_unit_still_runs_in_that_step()
    {
        // The unit releases itself from inside its own step, so the set of busy units shrinks
        // while it is being walked. Unit 3 must not be skipped because of that.
        UnitOf(1).ViewEnterFrameAction += Hook(1, () => World.ReleaseEntity(FirstId + 1, isServer: false));
        UnitOf(3).ViewEnterFrameAction += Hook(3);

        _crowd.Frame();
        _crowd.Frame();

        Assert.Equal(["step 1", "step 3", "step 3"], _log);
        Assert.Null(World.GetEntityCtr(FirstId + 1));
        Assert.Equal(1, World.Busy.Count);
    }

    [Fact]
    public void A_unit_that_leaves_while_busy_is_no_longer_stepped_and_the_others_stay_idle()
    {
        UnitOf(3).ViewEnterFrameAction += Hook(3);
        _crowd.Frame();

        _crowd.Depart(1, first: 3);
        _crowd.Frame();

        Assert.Equal(["step 3"], _log);
        Assert.Equal(0, World.Busy.Count);
        Assert.Equal(Units - 1, _crowd.EntityCount);
    }

    [Fact]
    public void Each_buff_the_server_puts_on_a_standing_unit_is_stepped_and_released_by_the_step_once_it_ended()
    {
        var controller = World.GetEntityCtr(FirstId + 2)!;
        var runtime = UnitOf(2).skillController!;
        var seen = new List<string>();
        // The second round matters: after buff 7 the unit is idle again, so buff 8 shows that it
        // can be woken more than once.
        foreach (var runtimeId in new ulong[] { 7, 8 })
        {
            controller.OnBuffCreateRet(new MessageHandleData { data = new BuffCreateRet { RuntimeID = runtimeId, BuffID = 9001, RuntimeLv = 1, OwnerEntityID = FirstId + 2 } });
            _crowd.Frame();
            seen.Add($"{runtimeId} running {runtime.GetSkillBuff(runtimeId) is not null}");

            controller.OnBuffEndRet(new MessageHandleData { data = new BuffEndRet { RuntimeID = runtimeId, EndType = SKillEndType.Break } });
            // The end message alone does not complete the release. The unit has to be stepped once
            // more, and only then is the buff gone and the unit idle.
            _crowd.Frame();
            seen.Add($"{runtimeId} released {runtime.GetSkillBuff(runtimeId) is null}, busy {World.Busy.Count}");
        }

        Assert.Equal(["7 running True", "7 released True, busy 0", "8 running True", "8 released True, busy 0"], seen);
    }

    [Fact]
    public void A_cooldown_given_to_a_standing_unit_counts_down_with_the_worlds_step()
    {
        var slot = UnitOf(5).skillDispatcher!.skillUnitController!.GetSkillUnit(1002);
        slot.containerBtnCD = 1f;

        _crowd.Frame();

        // The upper bound lies just under the starting value of 1, so a slot that was never
        // stepped fails the check.
        Assert.InRange(slot.containerBtnCD, 0f, 0.999f);
    }

    [Fact]
    public void A_reused_controller_starts_idle_and_is_woken_by_the_work_of_its_new_unit()
    {
        var pooled = (MonsterCtrlGroup)World.GetEntityCtr(FirstId)!;
        // Every monster created from here on gets this same controller. The registry outlives the
        // test, so the previous factory is kept and put back in the finally block.
        var previous = EntityCtrlFactories.Register(E_EntityType.Monster, () => pooled);
        try
        {
            // Fetched before the departure, since the hook has to be taken off this unit later,
            // when the id no longer leads to it.
            var unit = UnitOf(0);
            var hook = Hook(0);
            unit.ViewEnterFrameAction += hook;
            _crowd.Frame();
            // The unit leaves while it is still busy, which is the state that must not pass to the
            // next unit using the controller.
            _crowd.Depart(1);
            // As a view does when it is given back with its unit.
            unit.ViewEnterFrameAction -= hook;

            World.HandleAoiMsg(_crowd.Arrival(1, first: Units));
            _crowd.Frame();
            var idleAfterReuse = World.Busy.Count;
            pooled.Unit!.ViewEnterFrameAction += Hook(Units);
            _crowd.Frame();

            Assert.Same(pooled, World.GetEntityCtr(FirstId + Units));
            // Read before the new hook was added: the reused controller stood idle although its
            // last unit had left busy. The later "step 6" entry shows that it can still be woken.
            Assert.Equal(0, idleAfterReuse);
            Assert.Equal(["step 0", "step " + Units], _log);
        }
        finally
        {
            EntityCtrlFactories.Register(E_EntityType.Monster, previous!);
        }
    }

    [Fact]
    public void A_controller_reused_after_every_entity_was_released_is_filed_once_and_the_crowd_after_it_stands_unstepped()
    {
        var pooled = (MonsterCtrlGroup)World.GetEntityCtr(FirstId)!;
        var previous = EntityCtrlFactories.Register(E_EntityType.Monster, () => pooled);
        try
        {
            World.ReleaseAllEntity();
            World.HandleAoiMsg(_crowd.Arrival(1));
            _crowd.Frame();
            // The normal factory must be back before the other five arrive, or all of them would
            // be given the one pooled controller. The call in the finally block covers a failure
            // before this point.
            EntityCtrlFactories.Register(E_EntityType.Monster, previous!);
            World.HandleAoiMsg(_crowd.Arrival(Units - 1, first: 1));

            pooled.Unit!.ViewEnterFrameAction += Hook(0);
            _crowd.Frame();

            // Six filed controllers for six entities. If the pooled one were filed a second time,
            // the filed count would exceed the entity count.
            Assert.Equal((Units, Units), (World.Busy.Filed, _crowd.EntityCount));
            Assert.Equal(1, World.Busy.Count);
            Assert.Equal(["step 0"], _log);
        }
        finally
        {
            EntityCtrlFactories.Register(E_EntityType.Monster, previous!);
        }
    }
}

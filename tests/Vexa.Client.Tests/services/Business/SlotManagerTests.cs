/*
 * Checks how SlotManager hands out slots by owner, group and id, and how its update events find
 * their listeners. Each test starts from a fresh Init, creates slots with CreatSlotToGroup,
 * registers through RegOnSlotUpdateAction and raises with CallSlotUpdateAction. Ids come from one
 * counter shared by the owners, so the order of creation decides which id a test has to ask for.
 * Dispose forgets the singleton, so that the counter and groups do not carry over.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class SlotManagerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly List<(int SlotId, object?[] Args)> _raised = [];

    public SlotManagerTests() => SlotManager.Instance.Init();

    public void Dispose()
    {
        // The log capture is released even if forgetting the manager throws, so it cannot go on
        // listening during later tests.
        try
        {
            Singletons.Forget<SlotManager>();
        }
        finally
        {
            _log.Dispose();
        }
    }

    [Fact]
    public void Slot_ids_run_across_owners_an_owner_without_a_kind_uses_one_up_and_a_release_starts_again()
    {
        var slots = SlotManager.Instance;

        var bag = slots.CreatSlotToGroup(E_SlotModule.BagModule, 1, 2, 3, 99, 4, 5);
        // The medicine owner yields no slot but still takes id 2, which is why the equipment slot
        // after it gets 3.
        var medicine = slots.CreatSlotToGroup(E_SlotModule.MedicineModule, 1, 1, 0, 1, 0, 0);
        var equip = slots.CreatSlotToGroup(E_SlotModule.EquipModule, 1, 1, 0, 1, 0, 0);

        var bagSlot = Assert.IsType<BagSlot>(bag);
        Assert.Equal((1, 2, 3, 99, 4, 5), (bagSlot.ID, bagSlot.Size, bagSlot.State, bagSlot.MaxStack, bagSlot.Pos.X, bagSlot.Pos.Y));
        Assert.Null(medicine);
        Assert.Equal(3, Assert.IsType<EquipSlot>(equip).ID);

        slots.Release();
        // After Release the counter is back at 1, and the bag group made earlier is gone, so
        // registering on its slot gives null.
        Assert.Equal(1, slots.CreatSlotToGroup(E_SlotModule.AmuletModule, 7, 1, 0, 1, 0, 0)!.ID);
        Assert.Null(slots.RegOnSlotUpdateAction(E_SlotModule.BagModule, 1, 1, SlotUpdateActionType.SelectAction));
    }

    [Fact]
    public void A_new_slot_starts_clean_with_the_tip_of_its_kind()
    {
        var amulet = (AmuletSlot)SlotManager.Instance.CreatSlotToGroup(E_SlotModule.AmuletModule, 1, 1, 0, 1, 0, 0)!;
        var bag = (BagSlot)SlotManager.Instance.CreatSlotToGroup(E_SlotModule.BagModule, 1, 1, 0, 1, 0, 0)!;
        // The fields are dirtied on purpose so that the second Init has something to clear; a slot
        // that kept its old item, group or flags would fail.
        amulet.IsSelected = amulet.IsEquiped = true;
        amulet.SetGroupID(4);
        amulet.PutIn(30001, 77, 2);
        bag.IsNew = bag.IsSelected = true;

        amulet.Init(9, 1, 0, 1, 0, 0);
        bag.Init(10, 1, 0, 1, 0, 0);

        Assert.Equal((TipsType.Amulet, 0, false, false), (amulet.TipsType, amulet.groupID, amulet.IsSelected, amulet.IsEquiped));
        Assert.Equal((0L, 0ul, 0), (amulet.BaseID, amulet.EntityID, amulet.Num));
        Assert.Equal((TipsType.Item, false, false), (bag.TipsType, bag.IsNew, bag.IsSelected));
    }

    [Fact]
    public void Deleting_one_owners_groups_leaves_the_others()
    {
        var slots = SlotManager.Instance;
        slots.CreatSlotToGroup(E_SlotModule.BagModule, 1, 1, 0, 1, 0, 0);
        slots.CreatSlotToGroup(E_SlotModule.EquipModule, 1, 1, 0, 1, 0, 0);

        slots.DeleteSlotGroup(E_SlotModule.EquipModule);

        Assert.NotNull(slots.RegOnSlotUpdateAction(E_SlotModule.BagModule, 1, 1, SlotUpdateActionType.SelectAction));
        // The equipment slot has id 2, because the bag slot made first took 1. Asking for 2 shows
        // that the null comes from the deletion and not from a wrong id.
        Assert.Null(slots.RegOnSlotUpdateAction(E_SlotModule.EquipModule, 1, 2, SlotUpdateActionType.SelectAction));
    }

    /// <summary>Bag slots: group 1 holds ids 1 and 2, group 2 holds id 3; every slot listens to both actions.</summary>
    public static TheoryData<int, int, SlotUpdateActionType, int[]> RaiseCases => new()
    {
        { -1, 99, SlotUpdateActionType.UpdateDataAction, [1, 2, 3] },
        { 1, -1, SlotUpdateActionType.SelectAction, [1, 2] },
        { 2, 3, SlotUpdateActionType.SelectAction, [3] },
        { 1, 3, SlotUpdateActionType.SelectAction, [] },
        { 5, -1, SlotUpdateActionType.SelectAction, [] },
    };

    /// <summary>
    /// Group -1 reaches the whole owner and ignores the slot id, so 99 does no harm. Slot -1
    /// reaches the whole group. Otherwise the slot must be in the named group: slot 3 is in group
    /// 2, so asking for it in group 1 raises nothing, and neither does the absent group 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(RaiseCases))]
    public void An_update_reaches_one_slot_a_group_or_the_whole_owner(int groupId, int slotId, SlotUpdateActionType action, int[] expected)
    {
        var slots = SlotManager.Instance;
        int[] groups = [1, 1, 2];
        for (int i = 0; i < groups.Length; i++)
        {
            int id = slots.CreatSlotToGroup(E_SlotModule.BagModule, groups[i], 1, 0, 1, 0, 0)!.ID;
            foreach (var type in new[] { SlotUpdateActionType.SelectAction, SlotUpdateActionType.UpdateDataAction })
            {
                var listened = type;
                // A listener of the other action records its id negated, so an event raised for
                // the wrong action would show up as, say, -1 and break the comparison.
                slots.RegOnSlotUpdateAction(E_SlotModule.BagModule, groups[i], id, type)!
                    .AddListener((slotId, args) => _raised.Add((listened == action ? slotId : -slotId, args)));
            }
        }

        object?[] args = ["picked", 7];
        slots.CallSlotUpdateAction(E_SlotModule.BagModule, action, groupId, slotId, args);

        Assert.Equal(expected, _raised.Select(raise => raise.SlotId));
        // Listeners get the caller's own argument array, not a copy of it.
        Assert.All(_raised, raise => Assert.Same(args, raise.Args));
    }

    [Fact]
    public void An_event_nobody_asked_for_and_an_owner_without_groups_raise_nothing()
    {
        var slots = SlotManager.Instance;
        var slot = slots.CreatSlotToGroup(E_SlotModule.BagModule, 1, 1, 0, 1, 0, 0)!;
        slots.RegOnSlotUpdateAction(E_SlotModule.BagModule, 1, slot.ID, SlotUpdateActionType.SelectAction)!
            .AddListener((id, args) => _raised.Add((id, args)));

        // Three calls that must stay silent: an action this slot has no listener for, an owner
        // that has no groups yet, and a value that is no slot owner.
        slots.CallSlotUpdateAction(E_SlotModule.BagModule, SlotUpdateActionType.UpdateDataAction, 1, slot.ID, []);
        slots.CallSlotUpdateAction(E_SlotModule.AmuletModule, SlotUpdateActionType.SelectAction, -1, -1, []);
        slots.CallSlotUpdateAction((E_SlotModule)1, SlotUpdateActionType.SelectAction, -1, -1, []);

        Assert.Empty(_raised);
        Assert.Null(slots.CreatSlotToGroup((E_SlotModule)1, 1, 1, 0, 1, 0, 0));
        // Unlike the medicine owner, the refused owner 1 takes no id, so the second bag slot is 2.
        // The refusal is reported only as a warning.
        Assert.Equal(2, slots.CreatSlotToGroup(E_SlotModule.BagModule, 1, 1, 0, 1, 0, 0)!.ID);
        Assert.Contains(_log.TextsAt(LogLevel.Warning), line => line.Contains("no slots for owner 1"));
    }
}

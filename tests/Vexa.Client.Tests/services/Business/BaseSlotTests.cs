/*
 * Builds bag, equipment and amulet slots by hand and checks what Swap, the update events, disposal
 * and UnEquip leave behind in them. A slot gets its id, limits and position from Init before a
 * test fills it, and the Slot helper does this for bag slots. No SlotManager takes part, so the
 * ids here are simply the numbers each test passes in.
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>What a slot holds and moves: its item, its events and its disposal.</summary>
public sealed class BaseSlotTests
{
    /// <summary>
    /// Arguments to Init run id, size, state, largest stack, x, y, so this is a slot of size 1 that
    /// stacks to 99 at (x, 0).
    /// </summary>
    private static BagSlot Slot(int id, int x)
    {
        var slot = new BagSlot();
        slot.Init(id, 1, 0, 99, x, 0);
        return slot;
    }

    [Fact]
    public void Swap_moves_the_base_id_entity_id_and_count_only()
    {
        var full = Slot(1, 0);
        var empty = new EquipSlot();
        empty.Init(2, 1, 0, 1, 5, 0);
        empty.Equip(0);
        full.PutIn(30001, 77, 3);
        full.SetGroupID(4);

        full.Swap(empty);

        Assert.Equal((30001L, 77ul, 3), (empty.BaseID, empty.EntityID, empty.Num));
        Assert.Equal((0L, 0ul, 0), (full.BaseID, full.EntityID, full.Num));
        // Tip kind, position and group 4 belong to the slot itself and stay put while 30001, 77
        // and 3 move across.
        Assert.Equal((TipsType.Item, 0, 4), (full.TipsType, full.Pos.X, full.groupID));
        Assert.Equal((TipsType.Equip, 5, 0), (empty.TipsType, empty.Pos.X, empty.groupID));
    }

    [Fact]
    public void An_update_nobody_asked_for_does_nothing_and_an_asked_one_reaches_its_listener()
    {
        var slot = Slot(3, 0);
        var heard = new List<int>();
        slot.RegOnUpdateCallBacke(SlotUpdateActionType.UpdateDataAction).AddListener((id, _) => heard.Add(id));

        // Nobody registered for SelectAction, so this call must pass silently; were it to reach
        // the other event, heard would be [3, 3].
        slot.CallSlotUpdateAction(SlotUpdateActionType.SelectAction, []);
        slot.CallSlotUpdateAction(SlotUpdateActionType.UpdateDataAction, []);

        Assert.Equal([3], heard);
    }

    [Fact]
    public void Disposal_runs_once_and_lets_the_attached_object_go()
    {
        var slot = Slot(1, 0);
        slot.SetObjectToSlot("cell");

        slot.Dispose();
        // Release after Dispose must be harmless, so a second teardown may not throw.
        slot.Release();

        Assert.True(slot.IsDisposed);
        Assert.Null(slot.GetObjectInSlot());
    }

    [Fact]
    public void Unequipping_an_amulet_empties_its_slot()
    {
        var amulet = new AmuletSlot();
        amulet.Init(1, 1, 0, 1, 0, 0);
        amulet.Equip(40001, 9);
        // Read before UnEquip because the same object is changed in place; the count of 1 comes
        // from Equip, which is given only a base id and an entity id.
        var worn = (amulet.IsEquiped, amulet.Num);

        amulet.UnEquip();

        Assert.Equal((true, 1), worn);
        Assert.Equal((false, 0L, 0ul), (amulet.IsEquiped, amulet.BaseID, amulet.EntityID));
    }
}

using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// Owns the item slots of the bag, equipment and amulet screens, grouped by owner and group id. Every slot gets an
/// id unique across owners and groups until <see cref="Release"/>; the screens listen to a slot's update events and
/// raise them through here. The slot objects stay the owning screen's to give back.
/// </summary>
public sealed class SlotManager : ServiceModule<SlotManager>
{
    private const string LOG_TAG = "SlotManager";

    private static readonly E_SlotModule[] Owners =
        [E_SlotModule.BagModule, E_SlotModule.EquipModule, E_SlotModule.AmuletModule, E_SlotModule.MedicineModule];

    private readonly Dictionary<E_SlotModule, Dictionary<int, Dictionary<int, BaseSlot>>> AllGroupSlotPair = [];

    /// <summary>The last slot id issued; 0 before the first and after a release.</summary>
    public int Idx { get; private set; }

    public void Init()
    {
        CheckSingleton();
        foreach (var owner in Owners)
        {
            AllGroupSlotPair[owner] = [];
        }
    }

    /// <summary>
    /// Makes a slot of the owner's kind in the group (made when new) under the next id. An owner without a slot kind
    /// uses the id up and gets none; an unknown owner gets none and uses no id.
    /// </summary>
    public BaseSlot? CreatSlotToGroup(E_SlotModule owner, int groupId, int size, int state, int maxStack, int x, int y)
    {
        if (Groups(owner) is not { } groups)
        {
            return null;
        }

        Idx++;
        BaseSlot? slot = owner switch
        {
            E_SlotModule.BagModule => new BagSlot(),
            E_SlotModule.EquipModule => new EquipSlot(),
            E_SlotModule.AmuletModule => new AmuletSlot(),
            _ => null,
        };
        if (slot is null)
        {
            return null;
        }

        slot.Init(Idx, size, state, maxStack, x, y);
        if (!groups.TryGetValue(groupId, out var slots))
        {
            slots = [];
            groups.Add(groupId, slots);
        }

        slots.Add(Idx, slot);
        return slot;
    }

    /// <summary>Drops every group and slot of the owner.</summary>
    public void DeleteSlotGroup(E_SlotModule owner) => Groups(owner)?.Clear();

    /// <summary>The slot's update event of the action type, for the caller's listeners; none for an absent group or slot.</summary>
    public ModuleEvent<int, object?[]>? RegOnSlotUpdateAction(E_SlotModule owner, int groupId, int slotId, SlotUpdateActionType actionType) =>
        Groups(owner) is { } groups && groups.TryGetValue(groupId, out var slots) && slots.TryGetValue(slotId, out var slot)
            ? slot.RegOnUpdateCallBacke(actionType)
            : null;

    /// <summary>
    /// Raises the action's update event of one slot, of every slot of a group (slot id −1) or of every slot of the
    /// owner (group id −1). An absent group or slot raises nothing.
    /// </summary>
    public void CallSlotUpdateAction(E_SlotModule owner, SlotUpdateActionType actionType, int groupId, int slotId, object?[] args)
    {
        if (Groups(owner) is not { } groups)
        {
            return;
        }

        if (groupId == -1)
        {
            foreach (var slots in groups.Values)
            {
                RaiseAll(slots, actionType, args);
            }
        }
        else if (groups.TryGetValue(groupId, out var slots))
        {
            if (slotId == -1)
            {
                RaiseAll(slots, actionType, args);
            }
            else if (slots.TryGetValue(slotId, out var slot))
            {
                slot.CallSlotUpdateAction(actionType, args);
            }
        }
    }

    public override void Release()
    {
        base.Release();
        Idx = 0;
        foreach (var groups in AllGroupSlotPair.Values)
        {
            groups.Clear();
        }
    }

    private static void RaiseAll(Dictionary<int, BaseSlot> slots, SlotUpdateActionType actionType, object?[] args)
    {
        foreach (var slot in slots.Values)
        {
            slot.CallSlotUpdateAction(actionType, args);
        }
    }

    private Dictionary<int, Dictionary<int, BaseSlot>>? Groups(E_SlotModule owner)
    {
        if (AllGroupSlotPair.TryGetValue(owner, out var groups))
        {
            return groups;
        }

        Debuger.LogWarning(LOG_TAG, "no slots for owner " + (int)owner);
        return null;
    }
}

using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// One item slot of a bag, equipment or amulet screen: its id, size, state, stack limit and grid position, the
/// content bound to it, and one update event per action type that the screen listens to.
/// </summary>
public abstract class BaseSlot
{
    private readonly Dictionary<SlotUpdateActionType, ModuleEvent<int, object?[]>> _updateEvents = [];

    public int ID { get; private set; }

    public int Size { get; private set; }

    public int State { get; private set; }

    public int MaxStack { get; private set; }

    public int X { get; private set; }

    public int Y { get; private set; }

    public int GroupID { get; set; }

    public SlotTipsType TipsType { get; protected set; }

    /// <summary>The item (or other content) the screen shows in the slot; none when empty.</summary>
    public object? BindData { get; set; }

    public virtual void Init(int id, int size, int state, int maxStack, int x, int y)
    {
        ID = id;
        Size = size;
        State = state;
        MaxStack = maxStack;
        X = x;
        Y = y;
        TipsType = SlotTipsType.Item;
        GroupID = 0;
        BindData = null;
    }

    /// <summary>The slot's event of <paramref name="actionType"/>, made on the first request; listeners get the slot id and the arguments.</summary>
    public ModuleEvent<int, object?[]> RegOnUpdateCallBacke(SlotUpdateActionType actionType)
    {
        if (!_updateEvents.TryGetValue(actionType, out var updateEvent))
        {
            updateEvent = new ModuleEvent<int, object?[]>();
            _updateEvents.Add(actionType, updateEvent);
        }

        return updateEvent;
    }

    /// <summary>Raises the event of <paramref name="actionType"/>; nothing when nobody ever asked for it.</summary>
    public void CallSlotUpdateAction(SlotUpdateActionType actionType, object?[] args)
    {
        if (_updateEvents.TryGetValue(actionType, out var updateEvent))
        {
            updateEvent.Invoke(ID, args);
        }
    }
}

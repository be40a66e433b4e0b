using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// One item slot of a bag, equipment or amulet screen: its id, size, state, stack limit and grid position, the item
/// bound to it (base id, entity id and count), an object its owner attaches, and one update event per action type
/// that the screen listens to.
/// </summary>
public abstract class BaseSlot : IDisposable
{
    private readonly Dictionary<SlotUpdateActionType, ModuleEvent<int, object?[]>> _updateEvents = [];
    private object? obj;
    private bool disposed;

    ~BaseSlot() => Dispose(false);

    public int ID { get; private set; }

    public int Size { get; private set; }

    public int State { get; private set; }

    public int MaxStack { get; private set; }

    /// <summary>The cell's place in its grid.</summary>
    public GridPoint Pos { get; private set; }

    /// <summary>The group the slot belongs to.</summary>
    public int groupID { get; private set; }

    public TipsType TipsType { get; protected set; }

    /// <summary>The configuration id of the item in the slot; 0 when empty.</summary>
    public long BaseID { get; protected set; }

    /// <summary>The entity id of the item; 0 when none.</summary>
    public ulong EntityID { get; protected set; }

    public int Num { get; protected set; }

    public bool IsDisposed => disposed;

    public virtual void Init(int id, int size, int state, int maxStack, int x, int y)
    {
        ID = id;
        Size = size;
        State = state;
        MaxStack = maxStack;
        TipsType = TipsType.Item;
        Pos = new GridPoint(x, y);
        groupID = 0;
        CancelBind();
    }

    /// <summary>Empties the slot and forgets its group and every update event.</summary>
    public void CancelBind()
    {
        groupID = 0;
        BaseID = 0;
        EntityID = 0;
        Num = 0;
        _updateEvents.Clear();
    }

    public void PutIn(long baseId, ulong entityId, int num)
    {
        BaseID = baseId;
        EntityID = entityId;
        Num = num;
    }

    /// <summary>Exchanges the items of two slots; their places, groups and tips stay.</summary>
    public void Swap(BaseSlot other)
    {
        (BaseID, other.BaseID) = (other.BaseID, BaseID);
        (EntityID, other.EntityID) = (other.EntityID, EntityID);
        (Num, other.Num) = (other.Num, Num);
    }

    public void SetGroupID(int id) => groupID = id;

    public void SetObjectToSlot(object? attached) => obj = attached;

    public object? GetObjectInSlot() => obj;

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

    public void Release() => Dispose();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs once: a disposing call lets the attached object and the update events go.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }

        if (disposing)
        {
            obj = null;
            _updateEvents.Clear();
        }

        disposed = true;
    }
}

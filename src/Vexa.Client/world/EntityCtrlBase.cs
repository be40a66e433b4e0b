using System.Numerics;

namespace Vexa.Client.World;

/// <summary>An entity controller: owns one entity object and its data and routes the entity's server messages.</summary>
public abstract class EntityCtrlBase
{
    /// <summary>The kind of the controlled entity.</summary>
    public E_EntityType EntityType { get; protected set; }

    /// <summary>The controlled entity's id.</summary>
    public ulong EntityId { get; protected set; }

    /// <summary>The current entity's world position; the origin in the base, which has no entity.</summary>
    public virtual Vector3 GetPosition() => Vector3.Zero;

    /// <summary>The current entity's facing direction; +z in the base.</summary>
    public virtual Vector3 GetFacing() => Vector3.UnitZ;

    /// <summary>Whether the entity's current interaction may be broken; true without an interaction.</summary>
    public virtual bool GetInterCanBreak() => true;

    /// <summary>Interrupts the entity's creating action; nothing in the base.</summary>
    public virtual void BreakCreate()
    {
    }

    /// <summary>Stops the entity's way-point walk; nothing in the base, which has no entity that walks.</summary>
    public virtual void BreakFindPath()
    {
    }

    /// <summary>Passes a keyed notice to the entity's data listeners; nothing in the base, which holds no data.</summary>
    public virtual void TriggerChange(string key, object? data)
    {
    }
}

using System.Numerics;

namespace Vexa.Client.World;

/// <summary>An entity controller: owns one entity object and its data and routes the entity's server messages.</summary>
public abstract class EntityCtrlBase
{
    /// <summary>The entity object this controller drives; null while none exists.</summary>
    public abstract AOIEntityObject? M_Curr { get; }

    /// <summary>The kind of the controlled entity.</summary>
    public virtual E_EntityType EntityType => M_Curr?.EntityType ?? default;

    /// <summary>The controlled entity's id; 0 while there is no entity.</summary>
    public virtual ulong EntityId => M_Curr?.EntityId ?? 0;

    /// <summary>The current entity's world position; the origin while there is none.</summary>
    public virtual Vector3 GetPosition() => M_Curr?.Position() ?? Vector3.Zero;

    /// <summary>The current entity's facing direction; +z while there is none.</summary>
    public virtual Vector3 GetFacing() => M_Curr?.M_EntityAnglesDir ?? Vector3.UnitZ;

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

namespace Vexa.Client.World;

/// <summary>An entity controller: owns one entity object and its data and routes the entity's server messages.</summary>
public abstract class EntityCtrlBase
{
    /// <summary>The entity object this controller drives; null while none exists.</summary>
    public abstract AOIEntityObject? M_Curr { get; }
}

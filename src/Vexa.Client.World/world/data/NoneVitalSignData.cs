namespace Vexa.Client.World;

/// <summary>The data of a lifeless interactive object.</summary>
public sealed class NoneVitalSignData : EntityBaseData
{
    public E_EntityType dataType;

    /// <summary>The object entity that owns the data.</summary>
    public AOIEntityObject? myOwnerNtt;

    public EntityCtrlBase? myOwnerNttGroup;

    public override void Create() => throw new NotImplementedException("Object data is created with an entity id.");
}

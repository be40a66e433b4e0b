namespace Vexa.Client.World;

/// <summary>An entity controller: owns one entity object and its data and routes the entity's server messages.</summary>
public abstract class EntityCtrlBase
{
}

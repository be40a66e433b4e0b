namespace Vexa.Client.World;

/// <summary>
/// The controller made for each entity kind. A kind without an entry gets no controller (its data is still recorded).
/// The controllers' own issue replaces a stand-in with one line per kind through <see cref="Register"/>.
/// </summary>
public static class EntityCtrlFactories
{
    private static readonly Dictionary<E_EntityType, Func<EntityCtrlBase>> Factories = new()
    {
        [E_EntityType.Player] = () => new GenericPlayerCtrlGroup(),
        [E_EntityType.Npc] = () => new GenericNpcCtrlGroup(),
        [E_EntityType.Monster] = () => new GenericCtrlGroup("MonsterCtrlGroup"),
        [E_EntityType.GVEBoss] = () => new GenericCtrlGroup("MonsterCtrlGroup"),
        [E_EntityType.Robot] = () => new GenericCtrlGroup("MonsterCtrlGroup"),
        [E_EntityType.BulletEntity] = () => new GenericCtrlGroup("SummonCtrlGroup"),
        [E_EntityType.Summon] = () => new GenericCtrlGroup("SummonCtrlGroup"),
        [E_EntityType.ClientSummon] = () => new GenericCtrlGroup("SummonCtrlGroup"),
        [E_EntityType.Interact] = () => new ObjectCtrlGroup(),
        [E_EntityType.Partner] = () => new GenericCtrlGroup("PartnerCtrlGroup"),
    };

    /// <summary>Makes <paramref name="factory"/> the maker of the controllers of <paramref name="kind"/>; answers the maker it replaces.</summary>
    public static Func<EntityCtrlBase>? Register(E_EntityType kind, Func<EntityCtrlBase> factory)
    {
        var previous = Factories.GetValueOrDefault(kind);
        Factories[kind] = factory;
        return previous;
    }

    /// <summary>A new controller for the kind, or null for a kind without one.</summary>
    public static EntityCtrlBase? Create(E_EntityType kind) => Factories.TryGetValue(kind, out var factory) ? factory() : null;
}

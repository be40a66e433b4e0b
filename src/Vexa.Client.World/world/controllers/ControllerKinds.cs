namespace Vexa.Client.World;

/// <summary>The controller of each entity kind; the world entity manager's creation by kind takes its makers from here.</summary>
public static class ControllerKinds
{
    public static readonly IReadOnlyDictionary<E_EntityType, Func<EntityCtrlBase>> Makers = new Dictionary<E_EntityType, Func<EntityCtrlBase>>
    {
        [E_EntityType.Player] = () => new PlayerCtrlGroup(),
        [E_EntityType.Npc] = () => new GameNPCCtrlGroup(),
        [E_EntityType.Monster] = () => new MonsterCtrlGroup(),
        [E_EntityType.GVEBoss] = () => new MonsterCtrlGroup(),
        [E_EntityType.Robot] = () => new MonsterCtrlGroup(),
        [E_EntityType.BulletEntity] = () => new SummonCtrlGroup(),
        [E_EntityType.Summon] = () => new SummonCtrlGroup(),
        [E_EntityType.ClientSummon] = () => new SummonCtrlGroup(),
        [E_EntityType.Partner] = () => new PartnerCtrlGroup(),
    };

    /// <summary>A new controller for the kind, or null for a kind without one here.</summary>
    public static EntityCtrlBase? Create(E_EntityType kind) => Makers.TryGetValue(kind, out var maker) ? maker() : null;
}

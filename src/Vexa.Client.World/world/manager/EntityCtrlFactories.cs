namespace Vexa.Client.World;

/// <summary>
/// The controller made for each entity kind: the unit kinds' controllers, one line per kind, and the interactive
/// objects'. A kind without an entry gets no controller (its data is still recorded).
/// </summary>
public static class EntityCtrlFactories
{
    private static readonly Dictionary<E_EntityType, Func<EntityCtrlBase>> Factories = new(ControllerKinds.Makers)
    {
        [E_EntityType.Interact] = () => new ObjectCtrlGroup(),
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

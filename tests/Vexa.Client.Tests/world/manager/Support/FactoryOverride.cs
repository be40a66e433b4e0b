using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Makes the controllers of some kinds with a test factory while it lives, then puts the earlier makers back.</summary>
internal sealed class FactoryOverride : IDisposable
{
    private readonly List<(E_EntityType Kind, Func<EntityCtrlBase>? Previous)> _previous = [];

    public FactoryOverride(Func<EntityCtrlBase> factory, params E_EntityType[] kinds)
    {
        foreach (var kind in kinds)
        {
            _previous.Add((kind, EntityCtrlFactories.Register(kind, factory)));
        }
    }

    public void Dispose()
    {
        foreach (var (kind, previous) in _previous)
        {
            if (previous is not null)
            {
                EntityCtrlFactories.Register(kind, previous);
            }
        }
    }
}

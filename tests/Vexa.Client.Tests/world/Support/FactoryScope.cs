using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Support;

/// <summary>Fresh, initialised entity, record and data factories over a fresh shared pool, released again at the end.</summary>
internal sealed class FactoryScope : IDisposable
{
    public FactoryScope()
    {
        ReleaseAll();
        SimpleDataFactory.Init();
        DynamicDataFactory.Init();
        EntityFactory.Init();
    }

    public void Dispose() => ReleaseAll();

    private static void ReleaseAll()
    {
        EntityFactory.Release();
        SimpleDataFactory.Release();
        DynamicDataFactory.Release();
    }
}

using Vexa.Architecture.Tests.Fixture.Net;

namespace Vexa.Architecture.Tests.Fixture.World;

/// <summary>A world-layer type, above the event bus, that uses the network below it, as it may.</summary>
internal static class Entity
{
    public static int Spawn() => Connection.Open();
}

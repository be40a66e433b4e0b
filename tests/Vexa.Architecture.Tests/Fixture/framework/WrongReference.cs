using Vexa.Architecture.Tests.Fixture.Net;

namespace Vexa.Architecture.Tests.Fixture.Framework;

/// <summary>A bottom-layer type that calls up into the network layer: the one use the check must report.</summary>
internal static class WrongReference
{
    public static int Read() => Connection.Open();
}

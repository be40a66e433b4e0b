using Vexa.Architecture.Tests.Fixture.Framework;

namespace Vexa.Architecture.Tests.Fixture.Net;

/// <summary>A network-layer type that uses the layer below it, as it may.</summary>
internal static class Connection
{
    public static int Open() => Logging.Count;
}

namespace Vexa.Architecture.Tests.Fixture.Framework;

/// <summary>A bottom-layer type that the network layer may use.</summary>
internal static class Logging
{
    public static int Count { get; set; }
}

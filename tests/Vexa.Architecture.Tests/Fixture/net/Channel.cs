namespace Vexa.Architecture.Tests.Fixture.Net;

/// <summary>A network-layer type that a lower layer must not hold.</summary>
public sealed class Channel;

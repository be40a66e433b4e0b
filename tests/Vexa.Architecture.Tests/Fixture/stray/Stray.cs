namespace Vexa.Architecture.Tests.Fixture.Stray;

/// <summary>A type in a folder that the layer order does not list.</summary>
internal sealed class Stray;

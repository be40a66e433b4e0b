namespace Vexa.Architecture.Tests.Fixture.Net;

/// <summary>Network constants: the compiler copies their values into the code that reads them.</summary>
internal static class Limits
{
    public const int MaxFrames = 8;
}

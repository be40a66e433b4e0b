using Vexa.Architecture.Tests.Fixture.Net;

namespace Vexa.Architecture.Tests.Fixture.Framework;

/// <summary>Reads a constant of the layer above: no reference to it is left in the compiled code.</summary>
internal static class ReadsConstant
{
    public static int Limit() => Limits.MaxFrames * 2;
}

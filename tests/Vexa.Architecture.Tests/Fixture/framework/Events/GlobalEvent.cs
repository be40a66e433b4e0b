using Vexa.Architecture.Tests.Fixture.Net;

namespace Vexa.Architecture.Tests.Fixture.Framework;

/// <summary>Lies where the named exception lies, so its use of a higher layer is allowed.</summary>
internal static class GlobalEvent
{
    public static readonly Func<int> Opened = Connection.Open;
}

using Vexa.Architecture.Tests.Fixture.Net;

namespace Vexa.Architecture.Tests.Fixture.Framework;

/// <summary>
/// Lies where the named exception lies: its static initialiser, a member the exception lists, may use a higher layer;
/// a member the exception does not list may not.
/// </summary>
internal static class GlobalEvent
{
    public static readonly Func<int> Opened = Connection.Open;

    public static int Peek() => Connection.Open();
}

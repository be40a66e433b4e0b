using Vexa.Architecture.Tests.Fixture.World;

namespace Vexa.Architecture.Tests.Fixture.Events;

/// <summary>
/// Lies where the named exception lies: its static initialiser, a member the exception lists, may use a higher layer;
/// a member the exception does not list may not.
/// </summary>
internal static class GlobalEvent
{
    public static readonly Func<int> Spawned = Entity.Spawn;

    public static int Peek() => Entity.Spawn();
}

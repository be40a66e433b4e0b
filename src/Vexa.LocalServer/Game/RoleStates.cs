using System.Collections.Concurrent;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Each role's state while the server runs, in one place whatever the number of its connections: a role that
/// reconnects comes back as hurt, or as dead, and as spent as it left, still held by a cutscene it did not see to the end, with
/// its skills and potion still cooling, its partner still on the field and no more of a walk at once than it had left. Its health, its mana and its potion's cooldown also outlive the server, through what the
/// caller kept of them.
/// </summary>
public sealed class RoleStates
{
    private readonly ConcurrentDictionary<ulong, RoleState> _byRole = new();

    /// <summary>
    /// The role's state; for a role not seen since the server started, the health <paramref name="keptHealth"/> answers
    /// (read only then; none: <paramref name="fullHealth"/>, its job's), nothing played, its skills not cooling and its
    /// potion cooling as <paramref name="keptPotion"/> answers, and the mana <paramref name="keptMana"/> answers (none:
    /// <paramref name="fullMana"/>).
    /// </summary>
    public RoleState Of(
        ulong roleId, long fullHealth = PlayerVitals.DefaultFullHealth, Func<long?>? keptHealth = null, Func<RunningCooldown?>? keptPotion = null,
        int fullMana = JobBook.DefaultFullMana, Func<int?>? keptMana = null) =>
        _byRole.GetOrAdd(roleId, _ => new RoleState(fullHealth, keptHealth?.Invoke(), keptPotion?.Invoke(), fullMana, keptMana?.Invoke()));
}

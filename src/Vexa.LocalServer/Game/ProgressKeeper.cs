using Microsoft.Extensions.Logging;
using Microsoft.Data.Sqlite;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Keeps the roles' positions, health and mana as they change: each change is noted, and the noted ones are written
/// together at most a save interval later, so a server that is killed loses at most that much progress and the
/// database sees one write per interval however many players move or fight.
/// </summary>
public sealed class ProgressKeeper(RoleStore roles, RoleNumberTable health, RoleNumberTable mana, ILogger log)
{
    private readonly object _gate = new();
    private Dictionary<ulong, RolePosition> _changed = [];
    private Dictionary<ulong, long> _hurt = [];
    private Dictionary<ulong, long> _spent = [];

    /// <summary>Notes where a role now stands; the next <see cref="Flush"/> writes it.</summary>
    public void Note(RolePosition position)
    {
        lock (_gate)
        {
            _changed[position.Pid] = position;
        }
    }

    /// <summary>Notes a role's health as it now is; the next <see cref="Flush"/> writes it.</summary>
    public void NoteHealth(ulong pid, long current)
    {
        lock (_gate)
        {
            _hurt[pid] = current;
        }
    }

    /// <summary>Notes a role's mana as it now is; the next <see cref="Flush"/> writes it.</summary>
    public void NoteMana(ulong pid, long current)
    {
        lock (_gate)
        {
            _spent[pid] = current;
        }
    }

    /// <summary>Writes what changed since the last flush; on a failure the changes are kept for the next one.</summary>
    public void Flush()
    {
        Dictionary<ulong, RolePosition> changed;
        Dictionary<ulong, long> hurt;
        Dictionary<ulong, long> spent;
        lock (_gate)
        {
            if (_changed.Count == 0 && _hurt.Count == 0 && _spent.Count == 0)
            {
                return;
            }

            (changed, _changed, hurt, _hurt, spent, _spent) = (_changed, [], _hurt, [], _spent, []);
        }

        try
        {
            roles.SavePositions(changed.Values);
            changed.Clear();
            health.SaveAll(hurt);
            hurt.Clear();
            mana.SaveAll(spent);
        }
        catch (SqliteException e)
        {
            log.LogError("{Count} role positions, {Healths} role healths and {Manas} role manas not kept yet, {Error}", changed.Count, hurt.Count, spent.Count, e.SqliteErrorCode);
            lock (_gate)
            {
                KeepUnwritten(changed, _changed);
                KeepUnwritten(hurt, _hurt);
                KeepUnwritten(spent, _spent);
            }
        }
    }

    // A value noted since the failed write is newer than the unwritten one and stays.
    private static void KeepUnwritten<T>(Dictionary<ulong, T> unwritten, Dictionary<ulong, T> noted)
    {
        foreach (var (pid, value) in unwritten)
        {
            noted.TryAdd(pid, value);
        }
    }
}

using Microsoft.Extensions.Logging;
using Microsoft.Data.Sqlite;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Keeps the roles' positions and health as they change: each change is noted, and the noted ones are written
/// together at most a save interval later, so a server that is killed loses at most that much progress and the
/// database sees one write per interval however many players move or fight.
/// </summary>
public sealed class ProgressKeeper(RoleStore roles, HealthStore health, ILogger log)
{
    private readonly object _gate = new();
    private Dictionary<ulong, RolePosition> _changed = [];
    private Dictionary<ulong, long> _hurt = [];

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

    /// <summary>Writes what changed since the last flush; on a failure the changes are kept for the next one.</summary>
    public void Flush()
    {
        Dictionary<ulong, RolePosition> changed;
        Dictionary<ulong, long> hurt;
        lock (_gate)
        {
            if (_changed.Count == 0 && _hurt.Count == 0)
            {
                return;
            }

            (changed, _changed, hurt, _hurt) = (_changed, [], _hurt, []);
        }

        try
        {
            roles.SavePositions(changed.Values);
            changed.Clear();
            health.SaveAll(hurt);
        }
        catch (SqliteException e)
        {
            log.LogError("{Count} role positions and {Healths} role healths not kept yet, {Error}", changed.Count, hurt.Count, e.SqliteErrorCode);
            lock (_gate)
            {
                foreach (var (pid, position) in changed)
                {
                    _changed.TryAdd(pid, position);
                }

                foreach (var (pid, current) in hurt)
                {
                    _hurt.TryAdd(pid, current);
                }
            }
        }
    }
}

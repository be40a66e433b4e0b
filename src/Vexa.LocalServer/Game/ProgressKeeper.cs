using Microsoft.Extensions.Logging;
using Microsoft.Data.Sqlite;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Keeps the roles' positions as they change: each change is noted, and the noted ones are written together in one
/// transaction at most a save interval later, so a server that is killed loses at most that much progress and the
/// database sees one write per interval however many players move.
/// </summary>
public sealed class ProgressKeeper(RoleStore roles, ILogger log)
{
    private readonly object _gate = new();
    private Dictionary<ulong, RolePosition> _changed = [];

    /// <summary>Notes where a role now stands; the next <see cref="Flush"/> writes it.</summary>
    public void Note(RolePosition position)
    {
        lock (_gate)
        {
            _changed[position.Pid] = position;
        }
    }

    /// <summary>Writes what changed since the last flush; on a failure the changes are kept for the next one.</summary>
    public void Flush()
    {
        Dictionary<ulong, RolePosition> changed;
        lock (_gate)
        {
            if (_changed.Count == 0)
            {
                return;
            }

            (changed, _changed) = (_changed, []);
        }

        try
        {
            roles.SavePositions(changed.Values);
        }
        catch (SqliteException e)
        {
            log.LogError("{Count} role positions not kept yet, {Error}", changed.Count, e.SqliteErrorCode);
            lock (_gate)
            {
                foreach (var (pid, position) in changed)
                {
                    _changed.TryAdd(pid, position);
                }
            }
        }
    }
}

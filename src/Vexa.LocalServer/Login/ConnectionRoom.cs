using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Login;

/// <summary>
/// Keeps the service's open connections within its cap by closing the oldest one when a new one comes at the cap.
/// Every client of the service is on this machine, so another program that opens connections and opens them again as
/// soon as they are closed could else hold every place and keep the player's login out; the player's connection is
/// the newest and is served, unless a whole cap's worth of connections comes while its request runs.
/// </summary>
internal sealed class ConnectionRoom(int cap, ILogger logger)
{
    private readonly object _gate = new();
    private readonly LinkedList<ConnectionContext> _open = new();
    private long _closedForRoom;

    /// <summary>The connection handler that runs <paramref name="next"/> for each connection within the cap.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        LinkedListNode<ConnectionContext> place;
        ConnectionContext? oldest = null;
        lock (_gate)
        {
            if (_open.Count >= cap)
            {
                oldest = _open.First!.Value;
                _open.RemoveFirst();
            }

            place = _open.AddLast(connection);
        }

        if (oldest is not null)
        {
            // One line for the first and then one a thousand, so that a flood of connections does not flood the log.
            if (Interlocked.Increment(ref _closedForRoom) % 1000 == 1)
            {
                logger.LogWarning("{Cap} connections open: the oldest closed to make room ({Count} so far)", cap, Interlocked.Read(ref _closedForRoom));
            }

            oldest.Abort(new ConnectionAbortedException("closed to make room for a newer connection"));
        }

        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            lock (_gate)
            {
                if (place.List is not null)
                {
                    _open.Remove(place);
                }
            }
        }
    };
}

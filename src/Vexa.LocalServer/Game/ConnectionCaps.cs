using System.Net;
using System.Net.Sockets;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Counts the open connections, per address and in all, and says whether one more may open. A connection that has
/// not verified yet holds its place only until a newer one needs it: at a cap, the oldest unverified connection (from
/// the same address, for the address's cap) makes room, so connections that never verify cannot lock a player out,
/// while the count never passes the caps. One with a frame on its way or in hand, a verify as likely as not, makes
/// room only when no other can. Failing those, an account with more than one verified connection there gives up its
/// oldest, the account holding most first, so the roles of a few accounts cannot lock another account's player out;
/// only when verified connections, one for each account, fill a cap is a new one refused.
/// </summary>
public sealed class ConnectionCaps(int perAddress, int total)
{
    private readonly object _gate = new();
    private readonly Dictionary<IPAddress, int> _open = [];
    private readonly LinkedList<ConnectionTicket> _unverified = new();
    private readonly LinkedList<ConnectionTicket> _verified = new();
    private readonly Dictionary<ulong, (int Count, ConnectionTicket Oldest)> _byAccount = [];
    private int _total;

    /// <summary>
    /// Counts a new connection from the address in; none (nothing counted) when verified connections fill a cap.
    /// <paramref name="evicted"/> is the connection counted out to make room, which the caller closes.
    /// </summary>
    public ConnectionTicket? TryOpen(IPAddress from, Socket socket, int connection, out ConnectionTicket? evicted)
    {
        lock (_gate)
        {
            evicted = null;
            bool addressFull = _open.GetValueOrDefault(from) >= perAddress;
            if (addressFull || _total >= total)
            {
                evicted = OldestUnverified(addressFull ? from : null) ?? OldestOfCrowdedAccount(addressFull ? from : null);
                if (evicted is null)
                {
                    return null;
                }

                CountOut(evicted);
            }

            var ticket = new ConnectionTicket(this, from, socket, connection);
            ticket.Unverified = _unverified.AddLast(ticket);
            _open[from] = _open.GetValueOrDefault(from) + 1;
            _total++;
            return ticket;
        }
    }

    /// <summary>Counts a connection that <see cref="TryOpen"/> let in out again; one already counted out is left.</summary>
    public void Close(ConnectionTicket ticket)
    {
        lock (_gate)
        {
            if (!ticket.Closed)
            {
                CountOut(ticket);
            }
        }
    }

    internal void Verified(ConnectionTicket ticket, ulong account)
    {
        lock (_gate)
        {
            if (ticket.Closed)
            {
                return;
            }

            if (ticket.Unverified is { } place)
            {
                _unverified.Remove(place);
                ticket.Unverified = null;
            }

            ticket.Account = account;
            ticket.HasVerified = true;
            ticket.VerifiedPlace ??= _verified.AddLast(ticket);
        }
    }

    // The oldest verified connection (from the address, when one is given) of the account that holds most of them
    // there, of the longest standing among equals; none while every account holds one at most.
    private ConnectionTicket? OldestOfCrowdedAccount(IPAddress? from)
    {
        _byAccount.Clear();
        ConnectionTicket? chosen = null;
        int most = 1;
        foreach (var ticket in _verified)
        {
            if (from is not null && !ticket.From.Equals(from))
            {
                continue;
            }

            ulong account = ticket.Account;
            var (count, oldest) = _byAccount.TryGetValue(account, out var held) ? (held.Count + 1, held.Oldest) : (1, ticket);
            _byAccount[account] = (count, oldest);
            if (count > most || (count == most && chosen is not null && oldest.Connection < chosen.Connection))
            {
                (most, chosen) = (count, oldest);
            }
        }

        return chosen;
    }

    // The oldest unverified connection (from the address, when one is given) that is not about to verify; failing
    // that, the oldest of them all.
    private ConnectionTicket? OldestUnverified(IPAddress? from)
    {
        ConnectionTicket? oldest = null;
        foreach (var ticket in _unverified)
        {
            if (from is not null && !ticket.From.Equals(from))
            {
                continue;
            }

            if (!ticket.Handling && !ticket.HasUnread())
            {
                return ticket;
            }

            oldest ??= ticket;
        }

        return oldest;
    }

    private void CountOut(ConnectionTicket ticket)
    {
        ticket.Closed = true;
        if (ticket.Unverified is { } place)
        {
            _unverified.Remove(place);
            ticket.Unverified = null;
        }

        if (ticket.VerifiedPlace is { } verified)
        {
            _verified.Remove(verified);
            ticket.VerifiedPlace = null;
        }

        _total--;
        if (_open.GetValueOrDefault(ticket.From) is > 1 and var left)
        {
            _open[ticket.From] = left - 1;
        }
        else
        {
            _open.Remove(ticket.From);
        }
    }
}

using System.Net;
using System.Net.Sockets;

namespace Vexa.LocalServer.Game;

/// <summary>
/// One connection as <see cref="ConnectionCaps"/> counts it: where it comes from, its socket, whether it has verified
/// and whether it is handling a frame now.
/// </summary>
public sealed class ConnectionTicket
{
    private readonly ConnectionCaps _caps;
    private volatile bool _handling;

    internal ConnectionTicket(ConnectionCaps caps, IPAddress from, Socket socket, int connection)
    {
        _caps = caps;
        From = from;
        Socket = socket;
        Connection = connection;
    }

    public IPAddress From { get; }

    public Socket Socket { get; }

    /// <summary>The connection's number in the log.</summary>
    public int Connection { get; }

    /// <summary>Set while the connection handles a frame it has read, a verify among them.</summary>
    public bool Handling
    {
        get => _handling;
        set => _handling = value;
    }

    /// <summary>Its place among the unverified connections, oldest first; none once it has verified or closed.</summary>
    internal LinkedListNode<ConnectionTicket>? Unverified { get; set; }

    /// <summary>Its place among the verified connections, oldest first; none before it has verified or once it has closed.</summary>
    internal LinkedListNode<ConnectionTicket>? VerifiedPlace { get; set; }

    /// <summary>It has verified at some time, even if it has been counted out since.</summary>
    internal bool HasVerified { get; set; }

    /// <summary>The account of the role it last verified as; read once it has a verified place.</summary>
    internal ulong Account { get; set; }

    /// <summary>Counted out: closed, or made room for a newer connection.</summary>
    internal bool Closed { get; set; }

    /// <summary>
    /// The connection has verified as a role of the account: it keeps its place from now on, unless its account holds
    /// more places than any other when a cap is full.
    /// </summary>
    public void Verified(ulong account) => _caps.Verified(this, account);

    // Bytes the connection has sent that are not read yet: a verify on its way, as likely as not.
    internal bool HasUnread()
    {
        try
        {
            return Socket.Available > 0;
        }
        catch (Exception e) when (e is ObjectDisposedException or SocketException)
        {
            return false;
        }
    }
}

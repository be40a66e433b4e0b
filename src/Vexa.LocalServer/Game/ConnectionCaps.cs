using System.Net;

namespace Vexa.LocalServer.Game;

/// <summary>Counts the open connections, per address and in all, and says whether one more may open.</summary>
public sealed class ConnectionCaps(int perAddress, int total)
{
    private readonly object _gate = new();
    private readonly Dictionary<IPAddress, int> _open = [];
    private int _total;

    /// <summary>Counts a new connection from the address in; false (nothing counted) when a cap is reached.</summary>
    public bool TryOpen(IPAddress from)
    {
        lock (_gate)
        {
            var fromThere = _open.GetValueOrDefault(from);
            if (_total >= total || fromThere >= perAddress)
            {
                return false;
            }

            _open[from] = fromThere + 1;
            _total++;
            return true;
        }
    }

    /// <summary>Counts a connection that <see cref="TryOpen"/> let in out again.</summary>
    public void Close(IPAddress from)
    {
        lock (_gate)
        {
            _total--;
            if (_open.GetValueOrDefault(from) is > 1 and var left)
            {
                _open[from] = left - 1;
            }
            else
            {
                _open.Remove(from);
            }
        }
    }
}

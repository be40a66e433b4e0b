namespace Vexa.LocalServer.Game;

/// <summary>
/// The frames a connection may still send: a store that refills at a steady rate up to a burst of twice that. A game
/// client sends far fewer (a heartbeat at a time, its moves, casts and requests), so one that runs the store dry is
/// sending more than a client could.
/// </summary>
public sealed class FrameBudget
{
    private readonly int _perSecond;
    private readonly double _burst;
    private readonly TimeProvider _clock;
    private double _left;
    private long _since;

    public FrameBudget(int perSecond, TimeProvider clock)
    {
        _perSecond = perSecond;
        _burst = 2.0 * perSecond;
        _clock = clock;
        _left = _burst;
        _since = clock.GetTimestamp();
    }

    /// <summary>Takes one frame from the store; false when none is left.</summary>
    public bool TrySpend()
    {
        long now = _clock.GetTimestamp();
        _left = Math.Min(_burst, _left + (_clock.GetElapsedTime(_since, now).TotalSeconds * _perSecond));
        _since = now;
        if (_left < 1)
        {
            return false;
        }

        _left--;
        return true;
    }
}

namespace Vexa.LocalServer.Game;

/// <summary>
/// The frames a connection may still send: a store that refills at a steady rate up to a burst of twice that. A game
/// client sends far fewer (a heartbeat at a time, its moves, casts and requests), so one that runs the store dry is
/// sending more than a client could.
/// </summary>
/// <remarks>
/// Frames are judged by when they can have arrived, not by when they are read: each frame read after the connection
/// was last found with nothing unread arrived after that moment, so until it is found empty again they are held to
/// the burst and the rate since then, however long the server took to read them. A server that was held up does not
/// close a client for the frames that waited meanwhile; a client that sends more than the rate keeps its connection
/// full and runs the store dry all the same.
/// </remarks>
public sealed class FrameBudget
{
    private readonly int _perSecond;
    private readonly double _burst;
    private readonly TimeProvider _clock;
    private double _left;
    private long _since;
    private long _spent;

    public FrameBudget(int perSecond, TimeProvider clock)
    {
        _perSecond = perSecond;
        _burst = 2.0 * perSecond;
        _clock = clock;
        _left = _burst;
        _since = clock.GetTimestamp();
    }

    /// <summary>The connection holds nothing unread now: every frame read from here on arrives after this.</summary>
    public void Drained()
    {
        long now = _clock.GetTimestamp();
        _left = Math.Min(_burst, Left(now));
        _since = now;
        _spent = 0;
    }

    /// <summary>Takes one frame from the store; false when none is left.</summary>
    public bool TrySpend()
    {
        if (Left(_clock.GetTimestamp()) < 1)
        {
            return false;
        }

        _spent++;
        return true;
    }

    // What the store holds now: what it held when the connection was last found empty, with what has come in since.
    private double Left(long now) => _left + (_clock.GetElapsedTime(_since, now).TotalSeconds * _perSecond) - _spent;
}

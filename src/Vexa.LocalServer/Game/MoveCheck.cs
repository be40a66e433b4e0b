using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Whether a reported move is one the player could have made: a finite place inside the map, reached no faster
/// than its speed allows. The allowance grows with time at the speed times a tolerance, for the jitter of the
/// reports, and is held to a few seconds' worth, so a player that stood still may cover that much at once but
/// no one can jump across the map. It is the role's, kept over its connections, so a connection made anew does not
/// fill it again; the connections of one role may ask at once.
/// </summary>
public sealed class MoveCheck(float metresPerSecond, long nowMilliseconds)
{
    /// <summary>How much faster than its speed a player's reports may seem to move it.</summary>
    public const float Tolerance = 1.5f;

    /// <summary>The most seconds of movement that the allowance holds.</summary>
    public const float MostSeconds = 2f;

    private readonly object _gate = new();
    private float _allowance = metresPerSecond * Tolerance * MostSeconds;
    private long _last = nowMilliseconds;

    /// <summary>Whether the move from <paramref name="from"/> to <paramref name="to"/> is accepted; an accepted one spends its length.</summary>
    public bool Accept(Vector3 from, Vector3 to, long nowMilliseconds)
    {
        if (!float.IsFinite(to.X) || !float.IsFinite(to.Y) || !float.IsFinite(to.Z) || !SampleWorld.Contains(to))
        {
            return false;
        }

        lock (_gate)
        {
            float most = metresPerSecond * Tolerance * MostSeconds;
            float elapsed = Math.Max(0, nowMilliseconds - _last) / 1000f;
            _last = Math.Max(_last, nowMilliseconds);
            _allowance = MathF.Min(most, _allowance + elapsed * metresPerSecond * Tolerance);
            float distance = Vector3.Distance(from, to);
            if (distance > _allowance)
            {
                return false;
            }

            _allowance -= distance;
            return true;
        }
    }
}

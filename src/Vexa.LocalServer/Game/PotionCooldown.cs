namespace Vexa.LocalServer.Game;

/// <summary>
/// The potion's cooldown of one role: a drink is tried only once the last has cooled, and one that went down starts
/// the next wait. The check and the drink go together, so two requests at once drink once.
/// </summary>
public sealed class PotionCooldown
{
    private readonly object _gate = new();
    private long _readyAt = long.MinValue;

    /// <summary>
    /// Tries <paramref name="drink"/> unless the potion cools; a drink that answers true starts a cooldown of
    /// <paramref name="cooldownMs"/>. False, with nothing tried, while it cools.
    /// </summary>
    public bool TryDrink(long now, long cooldownMs, Func<bool> drink)
    {
        lock (_gate)
        {
            if (now < _readyAt)
            {
                return false;
            }

            if (drink())
            {
                _readyAt = now + cooldownMs;
            }

            return true;
        }
    }
}

using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The potion's cooldown of one role: a drink is tried only once the last has cooled, and one that went down starts
/// the next wait, for the use group of the potion drunk. The check and the drink go together, so two requests at once
/// drink once.
/// </summary>
/// <param name="kept">The cooldown the role last started, as kept from an earlier run of the server; none: nothing cools.</param>
public sealed class PotionCooldown(RunningCooldown? kept = null)
{
    private readonly object _gate = new();
    private RunningCooldown? _last = kept;

    /// <summary>
    /// Tries <paramref name="drink"/> unless the potion cools; a drink that answers true starts the cooldown of
    /// <paramref name="potion"/>. False, with nothing tried, while it cools.
    /// </summary>
    public bool TryDrink(long now, Potion potion, Func<bool> drink)
    {
        lock (_gate)
        {
            if (_last is { } last && now < last.EndsAt)
            {
                return false;
            }

            if (drink())
            {
                _last = new RunningCooldown(potion.Group, now + potion.CooldownMs);
            }

            return true;
        }
    }

    /// <summary>The cooldown still running at <paramref name="now"/>; none once it has cooled.</summary>
    public RunningCooldown? Running(long now)
    {
        lock (_gate)
        {
            return _last is { } last && now < last.EndsAt ? last : null;
        }
    }
}

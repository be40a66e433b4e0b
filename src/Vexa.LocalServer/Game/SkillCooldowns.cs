namespace Vexa.LocalServer.Game;

/// <summary>
/// The skill cooldowns of one role, by cooldown key: a cast starts its key's wait, and one of a key that cools is
/// refused, whichever connection of the role asks. The check and the start go together.
/// </summary>
public sealed class SkillCooldowns
{
    private readonly object _gate = new();
    private readonly Dictionary<int, long> _ends = [];

    /// <summary>Starts the key's wait of <paramref name="cooldownMs"/> (none for 0) unless it cools; false, changing nothing, while it cools.</summary>
    public bool TryStart(int key, long now, long cooldownMs)
    {
        lock (_gate)
        {
            if (_ends.TryGetValue(key, out long until) && now < until)
            {
                return false;
            }

            if (cooldownMs > 0)
            {
                _ends[key] = now + cooldownMs;
            }

            return true;
        }
    }
}

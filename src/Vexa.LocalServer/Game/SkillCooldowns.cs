namespace Vexa.LocalServer.Game;

/// <summary>
/// The skill cooldowns of one role: a cast starts its key's wait, and one of a key that cools is refused, whichever
/// connection of the role asks. A skill is also not cast again before most of its last cast's time has passed, cooldown
/// or none, so a client cannot run one skill many times over at once. The checks and the starts go together.
/// </summary>
public sealed class SkillCooldowns
{
    /// <summary>How much of its cast's time a skill waits before it may be cast again: the rest allows for the jitter of the requests.</summary>
    private const float RepeatShare = 2f / 3f;

    private readonly object _gate = new();
    private readonly Dictionary<int, long> _ends = [];
    private readonly Dictionary<int, long> _repeats = [];

    /// <summary>Starts the skill's key's wait (none for a skill without cooldown) and its own; false, changing nothing, while either runs.</summary>
    public bool TryStart(SkillRecord skill, long now)
    {
        lock (_gate)
        {
            if ((_ends.TryGetValue(skill.CooldownKey, out long cooled) && now < cooled) || (_repeats.TryGetValue(skill.SkillId, out long repeats) && now < repeats))
            {
                return false;
            }

            if (skill.CooldownMilli > 0)
            {
                _ends[skill.CooldownKey] = now + skill.CooldownMilli;
            }

            _repeats[skill.SkillId] = now + (long)(skill.TotalMilli * RepeatShare);
            return true;
        }
    }
}

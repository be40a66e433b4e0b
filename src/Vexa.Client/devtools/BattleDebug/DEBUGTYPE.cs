namespace BattleDebug;

/// <summary>The kinds of moment a producer reports to the battle debug record.</summary>
public enum DEBUGTYPE
{
    DEBUG_SKILL = 1,
    DEBUG_ANIMATION = 2,
    DEBUG_EFFECT = 3,
    DEBUG_AUDIO = 4,
    DEBUG_CLIENT_EVENT = 5,
    DEBUG_SERVER_EVENT = 6,
    DEBUG_SKILL_STATE_EVENT = 7,
}

namespace BattleDebug;

/// <summary>The kinds of stage of a recorded cast; each has a track of its own.</summary>
public enum StageEnum
{
    SkillState = 1,
    Animation = 2,
    Effect = 3,
    Audio = 4,
    ClientEvent = 5,
    ServerEvent = 6,
}

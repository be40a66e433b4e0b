namespace Vexa.Client.Framework;

/// <summary>Categories of the switchable skill log <see cref="LogUtils"/>.</summary>
public enum LogEnum
{
    GameManagerTest = 0,
    Skill = 1,
    UseSkill = 2,
    SkillEffect = 3,
}

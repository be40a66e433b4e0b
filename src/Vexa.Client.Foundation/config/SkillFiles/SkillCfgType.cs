namespace Vexa.Client.Config;

/// <summary>The kinds of skill-file documents.</summary>
public enum SkillCfgType
{
    Skill = 0,
    Buff = 1,
    Passive = 2,
    Bullet = 3,
    FxDetail = 4,
}

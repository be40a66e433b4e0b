namespace Vexa.Client.Skills;

/// <summary>The kind of skill stage that asked for something.</summary>
public enum E_StageType
{
    None = 0,
    Skill = 1,
    Buff = 2,
    Bullet = 3,
    Passive = 4,
}

namespace SkillEditor;

/// <summary>The kind of document an explorer entry stands for.</summary>
public enum BattleRuntimeTypeEnum
{
    Skill = 1,
    Buff = 2,
    Bullet = 3,
    Passive = 4,
    EffectLine = 5,
}

namespace SkillEditor;

/// <summary>Throws the bullet in an arc to a point.</summary>
public sealed class EffectTypeThrowBullet : BaseEffectType
{
    public InputKey TargetPoint = new();

    public int MaxHight;

    public OutputKey OutputKey = new();
}

namespace SkillEditor;

/// <summary>Destroys the bullets of a key.</summary>
public sealed class EffectTypeDestoryBullet : BaseEffectType
{
    public InputKey EffectTargetArray = new();
}

namespace SkillEditor;

/// <summary>Destroys the bullet that runs the entry.</summary>
public sealed class EffectTypeDestoryBulletOwner : BaseEffectType
{
}

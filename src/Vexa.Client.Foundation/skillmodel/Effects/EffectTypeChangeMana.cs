namespace SkillEditor;

/// <summary>Changes the targets' mana by a value group.</summary>
public sealed class EffectTypeChangeMana : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public int DamageTextID;

    public List<EffectTypeHitEffect> HitEffect = [];

    public OutputKey OutputKey = new();
}

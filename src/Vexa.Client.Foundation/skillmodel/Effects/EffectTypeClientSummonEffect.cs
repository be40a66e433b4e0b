namespace SkillEditor;

/// <summary>Client-side summons play particle effects.</summary>
public sealed class EffectTypeClientSummonEffect : BaseEffectType
{
    public List<int> Index = [];

    public List<EffectTypeHitEffect> HitEffect = [];
}

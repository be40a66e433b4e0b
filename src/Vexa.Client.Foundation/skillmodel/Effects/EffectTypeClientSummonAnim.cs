namespace SkillEditor;

/// <summary>Client-side summons play an animation.</summary>
public sealed class EffectTypeClientSummonAnim : BaseEffectType
{
    public List<int> Index = [];

    public string? Anim;
}

namespace SkillEditor;

/// <summary>Plays a particle effect at positions with facings.</summary>
public sealed class EffectTypePlayEffectAtPoint : BaseEffectType
{
    public CenterPosArray CenterPosArray = new();

    public TowardArray TowardArray = new();

    public EffectTypeHitEffect AssetPathInEditor = new();

    public OutputKey OutputKey = new();
}

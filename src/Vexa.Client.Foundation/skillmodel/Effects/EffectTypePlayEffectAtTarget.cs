namespace SkillEditor;

/// <summary>Plays particle effects on the targets.</summary>
public sealed class EffectTypePlayEffectAtTarget : BaseEffectType
{
    public InputKey CheckKey = new();

    public EffectTypeHitEffect[]? HitEffect;

    public OutputKey OutputKey = new();
}

namespace SkillEditor;

/// <summary>Takes value off the shield.</summary>
public sealed class EffectTypeDecShields : BaseEffectType
{
    public InputKey InputKey = new();
}

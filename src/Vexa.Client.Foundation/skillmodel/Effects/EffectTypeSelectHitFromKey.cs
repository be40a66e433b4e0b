namespace SkillEditor;

/// <summary>Runs hit handling on the targets of a key.</summary>
public sealed class EffectTypeSelectHitFromKey : BaseEffectType
{
    public InputKey InputKey = new();

    public OutputKey OutputKey = new();
}

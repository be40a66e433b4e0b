namespace SkillEditor;

/// <summary>Sets the targets' cooldown of a cooldown key.</summary>
public sealed class EffectTypeChangeToCDKeyCD : BaseEffectType
{
    public InputKey Target = new();

    public InputKey CDKey = new();

    public InputKey TargetValue = new();
}

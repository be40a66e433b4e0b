namespace SkillEditor;

/// <summary>Takes stacks off a buff.</summary>
public sealed class EffectTypeSubBUFFLayer : BaseEffectType
{
    public InputKey InputKey = new();

    public OutputKey OutputKey = new();
}

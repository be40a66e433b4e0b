namespace SkillEditor;

/// <summary>Breaks off the targets' current skill.</summary>
public sealed class EffectTypeBreakCurRuntime : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public OutputKey OutputKey = new();
}

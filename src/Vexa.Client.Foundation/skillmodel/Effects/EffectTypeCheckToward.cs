namespace SkillEditor;

/// <summary>Checks whether direction 1 lies within the angle range around direction 2.</summary>
public sealed class EffectTypeCheckToward : BaseEffectType
{
    public InputKey Toward1 = new();

    public InputKey Toward2 = new();

    public InputKey CheckRange = new();

    public OutputKey OutputKey = new();
}

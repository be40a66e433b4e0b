namespace SkillEditor;

/// <summary>Checks that a key holds something.</summary>
public sealed class EffectTypeIsNotEmpty : BaseEffectType
{
    public InputKey CheckKey = new();

    public OutputKey OutputKey = new();
}

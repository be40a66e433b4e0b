namespace SkillEditor;

/// <summary>Writes the remaining cooldown of a cooldown key.</summary>
public sealed class EffectTypeGetCDKeyCDToKey : BaseEffectType
{
    public InputKey Target = new();

    public InputKey CDKey = new();

    public OutputKey OutputKey = new();
}

namespace SkillEditor;

/// <summary>Sets the count of a cooldown key.</summary>
public sealed class EffectTypeSetCDKeyNum : BaseEffectType
{
    public int SetNum;

    public OutputKey OutputKey = new();
}

namespace SkillEditor;

/// <summary>Makes the unit invisible for a time.</summary>
public sealed class EffectTypeStealth : BaseEffectType
{
    public int DurningTime;

    public bool IsChangeCancel = true;

    public OutputKey OutputKey = new();
}

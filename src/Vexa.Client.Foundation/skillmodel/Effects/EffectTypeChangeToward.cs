namespace SkillEditor;

/// <summary>Turns the targets toward a point over a time.</summary>
public sealed class EffectTypeChangeToward : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public SingleCenterPos SingleCenterPos = new();

    public int TowardOffset;

    public int DurningTime;

    public OutputKey OutputKey = new();
}

namespace SkillEditor;

/// <summary>The foot of the perpendicular from a point to a line.</summary>
public sealed class EffectTypeGetFootPoint : BaseEffectType
{
    public SingleCenterPos StartCenterPos = new();

    public SingleCenterPos TargetCenterPos = new();

    public SingleToward SingleToward = new();

    public OutputKey OutputKey = new();
}

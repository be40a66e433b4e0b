namespace SkillEditor;

/// <summary>One random point in a ring around a centre.</summary>
public sealed class EffectTypeSingleRandomPoint : BaseEffectType
{
    public SingleCenterPos SingleCenterPos = new();

    public int MinDistance;

    public int MaxDistance;

    public OutputKey OutputKey = new();
}

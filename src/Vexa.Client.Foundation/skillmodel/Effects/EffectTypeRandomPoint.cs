namespace SkillEditor;

/// <summary>Several random points in a ring around centres.</summary>
public sealed class EffectTypeRandomPoint : BaseEffectType
{
    public CenterPosArray CenterPosArray = new();

    public int MinDistance;

    public int MaxDistance;

    public int PointCount;

    public OutputKey OutputKey = new();
}

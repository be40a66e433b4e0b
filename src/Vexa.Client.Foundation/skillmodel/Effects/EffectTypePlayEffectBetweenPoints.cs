namespace SkillEditor;

/// <summary>Repeats a particle effect along the line between two sets of points.</summary>
public sealed class EffectTypePlayEffectBetweenPoints : BaseEffectType
{
    public CenterPosArray FromCenterPosArray = new();

    public CenterPosArray ToCenterPosArray = new();

    public int UnitLength;

    public bool IsChangeX;

    public bool IsChangeY;

    public bool IsChangeZ;

    public EffectTypeHitEffect AssetPathInEditor = new();

    public OutputKey OutputKey = new();
}

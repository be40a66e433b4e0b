namespace SkillEditor;

/// <summary>The reachable point on the way from A toward B.</summary>
public sealed class EffectTypeGetPointWithAToB : BaseEffectType
{
    public SingleCenterPos StartCenterPos = new();

    public SingleCenterPos EndCenterPos = new();

    public OutputKey OutputKey = new();
}

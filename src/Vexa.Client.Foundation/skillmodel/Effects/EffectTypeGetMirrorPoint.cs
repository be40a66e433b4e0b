namespace SkillEditor;

/// <summary>The mirror images of a point.</summary>
public sealed class EffectTypeGetMirrorPoint : BaseEffectType
{
    public SingleCenterPos StartCenterPos = new();

    public SingleCenterPos TargetCenterPos = new();

    public int Count = 1;

    public OutputKey OutputKey = new();
}

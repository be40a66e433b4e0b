namespace SkillEditor;

/// <summary>The squared distance of two points.</summary>
public sealed class EffectTypeGetSqualDis2Pos : BaseEffectType
{
    public SingleCenterPos APos = new();

    public SingleCenterPos BPos = new();

    public OutputKey OutputKey = new();
}

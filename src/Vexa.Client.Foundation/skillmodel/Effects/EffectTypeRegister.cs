namespace SkillEditor;

/// <summary>A black hole that pulls the units around a centre.</summary>
public sealed class EffectTypeRegister : BaseEffectType
{
    public InputKey InputKey = new();

    public SingleCenterPos SingleCenterPos = new();

    public int Distance;

    public int Radius;

    public OutputKey OutputKey = new();
}

namespace SkillEditor;

/// <summary>The aim wheel of a cast: its shape.</summary>
public sealed class WheelConfig : BaseShap
{
    public ShapeSerialize Shape = new();
}

namespace SkillEditor;

/// <summary>One position: the first unit of the target key, moved by an angle and a distance, else the first point of the position key.</summary>
public sealed class SingleCenterPos
{
    public InputKey TargetKey = new();

    public InputKey PosKey = new();

    public int Angle;

    public int Distance;
}

namespace SkillEditor;

/// <summary>The camera effect a camera clip requests.</summary>
public sealed class CameraCustomData : BaseCustomData
{
    public int CameraType;

    public int CameraName;
}

namespace SkillEditor;

/// <summary>Where the editor's preview camera looks from.</summary>
public enum EditorCameraType
{
    Right = 1,
    Left = 2,
    Front = 3,
    Behind = 4,
    Overlook = 5,
}

/*
 * Adds clip naming and an optional camera request to the inherited timing.
 */
namespace SkillEditor;

/// <summary>A camera clip.</summary>
public sealed class CameraJson : CommonClipJson
{
    public string? ClipName;

    public string? ClipPath;

    public CameraCustomData? CameraCustomData;
}

namespace SkillEditor;

/// <summary>A shake of a named virtual camera, its gains over the shake's progress from 0 to 1.</summary>
public sealed class CameraShakeJson : CommonClipJson
{
    public AnimationCurve? AmplitudeGain;

    public AnimationCurve? FrequencyGain;

    public string? VirtualCameraName;
}

using Vexa.Engine;

namespace SkillEditor;

/// <summary>A camera shake: its two gains over its progress and the camera it shakes.</summary>
public sealed class CameraShakeBehavior : PlayableBehaviour
{
    public AnimationCurve AmplitudeGain = AnimationCurve.Constant(0, 1, 0);

    public AnimationCurve FrequencyGain = AnimationCurve.Constant(0, 1, 0);

    public string? VirtualCameraName;

    public CameraShakeBehavior Copy() => (CameraShakeBehavior)MemberwiseClone();
}

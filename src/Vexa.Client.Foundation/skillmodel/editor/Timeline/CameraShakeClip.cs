/*
 * Hands CameraShakeMixer a behaviour carrying this clip's gain curves, which the mixer evaluates
 * at the clip's progress from 0 to 1.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>A camera-shake clip: the template behaviour and the gains it plays.</summary>
public sealed class CameraShakeClip : IPlayableAsset
{
    public CameraShakeBehavior template = new();

    public AnimationCurve AmplitudeGain = AnimationCurve.Constant(0, 1, 0);

    public AnimationCurve FrequencyGain = AnimationCurve.Constant(0, 1, 0);

    public string? VirtualCameraName;

    public ClipCaps ClipCaps => ClipCaps.None;

    public PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        var playable = template.Copy();
        // The clip's curves replace those copied from the template.
        playable.AmplitudeGain = AmplitudeGain;
        playable.FrequencyGain = FrequencyGain;
        return playable;
    }
}

using Vexa.Engine;

namespace SkillEditor;

/// <summary>
/// Drives the noise of the main camera's active virtual camera (a free-look camera's through its rigs 0 and 1) from
/// the shake clips: a clip at full weight sets both
/// gains to its curves at its progress; a clip still blending leaves them. Pausing or stopping silences the noise.
/// </summary>
public sealed class CameraShakeMixer : PlayableMixer
{
    private readonly List<RigNoise> _noises = [];
    private Camera? _mainCamera;

    public override void Mix(IReadOnlyList<MixerInput> inputs)
    {
        if (!FindNoises())
        {
            return;
        }
        foreach (var input in inputs)
        {
            if (input.Weight != 1f || input.Behaviour is not CameraShakeBehavior shake)
            {
                continue;
            }
            float progress = (float)(input.Time / input.Duration);
            foreach (var noise in _noises)
            {
                noise.AmplitudeGain = shake.AmplitudeGain.Evaluate(progress);
                noise.FrequencyGain = shake.FrequencyGain.Evaluate(progress);
            }
        }
    }

    public override void OnBehaviourPause() => Silence();

    public override void OnGraphStop() => Silence();

    public override void OnPlayableDestroy() => Silence();

    private bool FindNoises()
    {
        if (_mainCamera is not { IsAttached: true, SceneObject.IsDestroyed: false })
        {
            _mainCamera = Camera.Main;
        }
        if (_mainCamera?.SceneObject.GetComponent<RigBrain>() is not { } brain)
        {
            return false;
        }
        _noises.Clear();
        if (brain.ActiveCamera is { } active)
        {
            CameraShakeNoises.Collect(active, _noises);
        }
        return _noises.Count > 0;
    }

    private void Silence()
    {
        foreach (var noise in _noises)
        {
            noise.AmplitudeGain = 0;
            noise.FrequencyGain = 0;
        }
    }
}

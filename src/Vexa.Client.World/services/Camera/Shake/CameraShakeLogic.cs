using SkillEditor;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>One noise shake: drives the noise gains of one virtual camera along two curves for its length.</summary>
public sealed class CameraShakeLogic
{
    private readonly List<RigNoise> m_VirtualCameraPerlinList = [];

    private CameraShakeLogic(RigVirtualCamera camera, AnimationCurve amplitudeGain, AnimationCurve frequencyGain, float length, int index)
    {
        VirtualCamera = camera;
        AmplitudeGain = amplitudeGain;
        FrequencyGain = frequencyGain;
        Length = length;
        Index = index;
    }

    public ShakeStage ShakeStage { get; private set; }

    public RigVirtualCamera VirtualCamera { get; }

    public AnimationCurve AmplitudeGain { get; }

    public AnimationCurve FrequencyGain { get; }

    public int Index { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public float CurTime { get; private set; }

    public float Process { get; private set; }

    public static CameraShakeLogic Create(RigVirtualCamera camera, AnimationCurve amplitudeGain, AnimationCurve frequencyGain, float length, int index)
    {
        var logic = new CameraShakeLogic(camera, amplitudeGain, frequencyGain, length, index);
        logic.ShakeStage = logic.Init() ? ShakeStage.Init : ShakeStage.Finished;
        return logic;
    }

    /// <summary>Takes the camera's shaken noise components, adding them where missing; succeeds with one and a length.</summary>
    public bool Init()
    {
        m_VirtualCameraPerlinList.Clear();
        CameraShakeNoises.Collect(VirtualCamera, m_VirtualCameraPerlinList);
        return m_VirtualCameraPerlinList.Count > 0 && Length > 0f;
    }

    /// <summary>Samples the curves at the normalised time, once per frame, until it reaches 1.</summary>
    public void OnUpdate()
    {
        if (ShakeStage is not (ShakeStage.Init or ShakeStage.Shaking))
        {
            return;
        }

        ShakeStage = ShakeStage.Shaking;
        if (m_VirtualCameraPerlinList.Count > 0)
        {
            Process = CurTime / Length;
            foreach (var noise in m_VirtualCameraPerlinList)
            {
                noise.AmplitudeGain = AmplitudeGain.Evaluate(Process);
                noise.FrequencyGain = FrequencyGain.Evaluate(Process);
            }

            if (Process >= 1f)
            {
                OnFinishedHandler();
            }
        }
        else
        {
            OnFinishedHandler();
        }

        CurTime += GameTime.DeltaTime;
    }

    /// <summary>Ends the shake: its gains go to 0.</summary>
    public void OnFinishedHandler()
    {
        ShakeStage = ShakeStage.Finished;
        foreach (var noise in m_VirtualCameraPerlinList)
        {
            noise.AmplitudeGain = 0f;
            noise.FrequencyGain = 0f;
        }
    }

    public void OnStop() => OnFinishedHandler();
}

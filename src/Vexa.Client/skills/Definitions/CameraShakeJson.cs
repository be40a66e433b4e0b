using Vexa.Engine;

namespace Vexa.Client.Skills;

/// <summary>A stage clip that shakes a named virtual camera with two gain curves over its normalised time.</summary>
public class CameraShakeJson
{
    /// <summary>The clip's length in milliseconds.</summary>
    public int Duration;

    /// <summary>The clip's index in its stage.</summary>
    public int Index;

    public Curve? AmplitudeGain;
    public Curve? FrequencyGain;

    /// <summary>The object name of the virtual camera to shake.</summary>
    public string? VirtualCameraName;
}

namespace Vexa.Client.Skills;

/// <summary>A stage clip that shakes a named virtual camera.</summary>
public class CameraShakeJson
{
}

namespace Vexa.Engine;

/// <summary>The standard depth of field: where the view is sharp, and the lens's opening and focal length there.</summary>
public sealed class DepthOfField : VolumeComponent
{
    public FloatParameter focusDistance = new(10f);

    public ClampedFloatParameter aperture = new(5.6f, 1f, 32f);

    public ClampedFloatParameter focalLength = new(50f, 1f, 300f);
}

namespace Vexa.Client.Render;

/// <summary>
/// The vertical span of a cloud decal over the ground under its four top corners: from the lowest sample to the
/// highest, kept 2 below the camera, at least 5 thick. Samples that are not numbers are passed over.
/// </summary>
public readonly record struct CloudBoxFit(float Top, float Bottom, float Thickness, float Middle)
{
    public const float MinThickness = 5f;

    public static CloudBoxFit Of(ReadOnlySpan<float> samples, float cameraHeight)
    {
        float top = -20000f, bottom = 20000f;
        foreach (float sample in samples)
        {
            if (float.IsNaN(sample))
            {
                continue;
            }
            top = MathF.Max(top, sample);
            bottom = MathF.Min(bottom, sample);
        }
        top = MathF.Min(top, cameraHeight - 2f);
        return new CloudBoxFit(top, bottom, MathF.Max(top - bottom + 1f, MinThickness), (bottom + top) / 2f);
    }
}

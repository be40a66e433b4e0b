using System.Numerics;

namespace Vexa.Engine;

/// <summary>The standard tints of the shadows, middle tones and highlights, and where the shadows end and the highlights begin.</summary>
public sealed class ShadowsMidtonesHighlights : VolumeComponent
{
    public Vector4Parameter shadows = new(new Vector4(1f, 1f, 1f, 0f));

    public Vector4Parameter midtones = new(new Vector4(1f, 1f, 1f, 0f));

    public Vector4Parameter highlights = new(new Vector4(1f, 1f, 1f, 0f));

    public FloatParameter shadowsStart = new(0f);

    public FloatParameter shadowsEnd = new(0.3f);

    public FloatParameter highlightsStart = new(0.55f);

    public FloatParameter highlightsEnd = new(1f);
}

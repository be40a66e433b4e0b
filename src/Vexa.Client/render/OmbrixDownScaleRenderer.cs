using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The down-scale pass of the second renderer: draws the opaque and the transparent objects below screen size.</summary>
public sealed class OmbrixDownScaleRenderer : ScriptableRendererFeature
{
    /// <summary>Share of the screen size the opaque objects are drawn at.</summary>
    public float DownScale { get; set; } = 1f;

    /// <summary>Share of the screen size the transparent objects are drawn at.</summary>
    public float TransparentDownScale { get; set; } = 1f;
}

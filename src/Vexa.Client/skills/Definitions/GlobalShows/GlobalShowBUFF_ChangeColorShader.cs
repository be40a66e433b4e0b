using Vexa.Engine;

namespace Vexa.Client.Skills;

/// <summary>The settings of an edge-light buff show: rim and main colours (RGBA) in thousandths, and the rim width.</summary>
public sealed class GlobalShowBUFF_ChangeColorShader
{
    public int EdgeR { get; set; }

    public int EdgeG { get; set; }

    public int EdgeB { get; set; }

    public int EdgeA { get; set; } = 1000;

    public int MainR { get; set; } = 1000;

    public int MainG { get; set; } = 1000;

    public int MainB { get; set; } = 1000;

    public int MainA { get; set; } = 1000;

    /// <summary>Rim width in thousandths.</summary>
    public int EdgePer { get; set; }

    public Color32 GetEdgeColor() => Of(EdgeR, EdgeG, EdgeB, EdgeA);

    public Color32 GetMainColor() => Of(MainR, MainG, MainB, MainA);

    private static Color32 Of(int r, int g, int b, int a) => new(Channel(r), Channel(g), Channel(b), Channel(a));

    private static byte Channel(int thousandths) => (byte)Math.Clamp((int)MathF.Round(thousandths * 255f / 1000f), 0, 255);
}

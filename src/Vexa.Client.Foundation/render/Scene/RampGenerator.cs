using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Bakes colour gradients into ramp textures for the toon shaders: one horizontal band per gradient, the last
/// gradient at the bottom, and a second texture with the colours in linear space. An authoring tool; nothing in the
/// game calls it.
/// </summary>
[TemplateComponent]
public sealed class RampGenerator : Component
{
    private const float Gamma = 2.2f;

    public int RampCount;
    public int oldRampCount;
    public int rampTexSize = 512;
    public Texture2D? finalTex;
    public Texture2D? finalTexGammma;
    public List<Gradient> RampList = [];
    public List<RampListController> RampControllerList = [];
    public string finalTexName = "RampTex";
    public string outPutPath = string.Empty;
    public Material? targetMaterial;

    /// <summary>New textures of the set size and empty lists, as when the settings are validated.</summary>
    public void Validate()
    {
        // Clamped: a toon shader reading a ramp at 0 or 1 must get the end band, not the other end's.
        finalTex = new Texture2D(rampTexSize, rampTexSize) { wrapMode = TextureWrapMode.Clamp };
        finalTexGammma = new Texture2D(rampTexSize, rampTexSize) { wrapMode = TextureWrapMode.Clamp };
        RampList = [];
        RampControllerList = [];
    }

    public void clearFinalTex()
    {
        if (finalTex is null)
        {
            return;
        }
        for (int y = 0; y < finalTex.Height; y++)
        {
            for (int x = 0; x < finalTex.Width; x++)
            {
                finalTex.SetPixel(x, y, Color32.Black);
            }
        }
    }

    public void setFinalTex() => Bake(finalTex, colour => colour);

    public void setFinalTexGammas() => Bake(finalTexGammma, ToLinear);

    public void InsertRampController() => _ = new RampListController();

    // Band i is ⌊s / n⌋ rows from row ⌊i·s / n⌋ and shows gradient n − 1 − i; the rows the rounding skips keep
    // what they had.
    private void Bake(Texture2D? texture, Func<Color32, Color32> convert)
    {
        int n = RampList.Count;
        if (texture is null || n == 0)
        {
            return;
        }
        int size = rampTexSize;
        int height = size / n;
        for (int band = 0; band < n; band++)
        {
            var gradient = RampList[n - 1 - band];
            int first = band * size / n;
            for (int row = first; row < first + height && row < texture.Height; row++)
            {
                for (int column = 0; column < size && column < texture.Width; column++)
                {
                    texture.SetPixel(column, row, convert(gradient.Evaluate((float)column / size)));
                }
            }
        }
    }

    private static Color32 ToLinear(Color32 colour) => new(Linear(colour.R), Linear(colour.G), Linear(colour.B), Linear(colour.A));

    private static byte Linear(byte channel) => (byte)MathF.Round(MathF.Pow(channel / 255f, Gamma) * 255f);
}

namespace Vexa.Engine;

/// <summary>
/// What the toon shader reads of a material, resolved into the colours it draws with. The lit colour is the
/// renderer's base colour tinted by "_MainColor", flashed towards white by "_ColorChange" (0 to 1) and brightened
/// by the highlight "_FesColorFlag" (0 to 1); the keyword "_ElemetalVFX" turns it icy; "_RimWidth" (0 to 1) and
/// "_RimColor" light the silhouette; "_Alpha" (or "_OutlineAlpha" for the outlined shader) sets its transparency;
/// the switch "_IsOpenDither" (1 on) turns it see-through, so that what stands behind it shows.
/// Shade bands are fixed fractions of the lit colour.
/// </summary>
public static class ToonShading
{
    public const string FrozenKeyword = "_ElemetalVFX";

    private const string SeeThroughSwitch = "_IsOpenDither";

    // How much of the surface a see-through one keeps over what lies behind it.
    private const float SeeThroughOpacity = 0.35f;

    /// <summary>A new toon material at its defaults: no tint, flash, rim or highlight, opaque, in the geometry queue.</summary>
    public static Material NewMaterial(bool outlined)
    {
        var material = new Material(Shader.Find(outlined ? BuiltInShaders.ToonOutline : BuiltInShaders.Toon)!) { Name = "Toon" };
        material.SetColor("_MainColor", Color32.White);
        material.SetColor("_RimColor", Color32.White);
        material.SetFloat("_RimWidth", 0f);
        material.SetFloat("_ColorChange", 0f);
        material.SetFloat("_FesColorFlag", 0f);
        material.SetFloat(outlined ? "_OutlineAlpha" : "_Alpha", 1f);
        return material;
    }

    public static bool IsToon(Material material) => material.Shader.Name is BuiltInShaders.Toon or BuiltInShaders.ToonOutline;

    /// <summary>Whether the material's see-through switch is on: it is drawn after the solid surfaces, over them.</summary>
    public static bool IsSeeThrough(Material material) =>
        IsToon(material) && material.HasProperty(SeeThroughSwitch) && material.GetFloat(SeeThroughSwitch) >= 0.5f;

    /// <summary>The colours a renderer of <paramref name="baseColor"/> is drawn with under <paramref name="material"/>.</summary>
    public static ToonColours Resolve(Material material, Color32 baseColor)
    {
        if (!IsToon(material))
        {
            return new ToonColours(baseColor, Color32.White, 0f, baseColor.A / 255f);
        }

        var tint = material.GetColor("_MainColor");
        float r = baseColor.R * tint.R / 255f, g = baseColor.G * tint.G / 255f, b = baseColor.B * tint.B / 255f;
        if (material.IsKeywordEnabled(FrozenKeyword))
        {
            // Most of the way to pale ice, keeping a trace of the own colour.
            (r, g, b) = (r * 0.3f + 150f * 0.7f, g * 0.3f + 210f * 0.7f, b * 0.3f + 255f * 0.7f);
        }

        float flash = Math.Clamp(material.GetFloat("_ColorChange"), 0f, 1f);
        float highlight = Math.Clamp(material.GetFloat("_FesColorFlag"), 0f, 1f) * 0.35f;
        float towardsWhite = 1f - (1f - flash) * (1f - highlight);
        r += (255f - r) * towardsWhite;
        g += (255f - g) * towardsWhite;
        b += (255f - b) * towardsWhite;

        bool outlined = material.Shader.Name == BuiltInShaders.ToonOutline;
        float alpha = material.HasProperty(outlined ? "_OutlineAlpha" : "_Alpha") ? material.GetFloat(outlined ? "_OutlineAlpha" : "_Alpha") : 1f;
        if (IsSeeThrough(material))
        {
            alpha *= SeeThroughOpacity;
        }
        return new ToonColours(
            new Color32(Byte(r), Byte(g), Byte(b), 255),
            material.GetColor("_RimColor"),
            Math.Clamp(material.GetFloat("_RimWidth"), 0f, 1f),
            Math.Clamp(alpha, 0f, 1f));
    }

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}

/*
 * Checks how a toon material's named values turn a base colour into the colours to draw with. The
 * tests make a material, set properties or a keyword on it, and compare what `ToonShading.Resolve`
 * returns: lit colour, rim colour, rim width and opacity. Nothing is rendered, so the expected
 * numbers can be worked out by hand from the base colour.
 */
namespace Vexa.Engine.Tests.Rendering;

public sealed class ToonShadingTests
{
    private static readonly Color32 Blue = new(40, 80, 200, 255);

    [Fact]
    public void An_untouched_toon_material_draws_the_base_colour_opaque_without_rim()
    {
        var colours = ToonShading.Resolve(ToonShading.NewMaterial(outlined: false), Blue);

        Assert.Equal(new ToonColours(Blue, Color32.White, 0f, 1f), colours);
    }

    // Property, value, expected lit colour.
    public static TheoryData<string, float, Color32> Floats => new()
    {
        { "_ColorChange", 1f, Color32.White },
        { "_ColorChange", 0.5f, new Color32(148, 168, 228, 255) },
        { "_FesColorFlag", 1f, new Color32(115, 141, 219, 255) },
    };

    /// <summary>
    /// A `_ColorChange` of 0.5 goes half way to white: red (40 + 255) / 2 = 147.5 is stored as 148.
    /// A `_FesColorFlag` of 1 goes about 35 percent of the way: 40 + 0.35 * 215 = 115.
    /// </summary>
    [Theory]
    [MemberData(nameof(Floats))]
    public void Flash_and_highlight_move_the_colour_towards_white(string property, float value, Color32 lit)
    {
        var material = ToonShading.NewMaterial(outlined: false);
        material.SetFloat(property, value);

        Assert.Equal(lit, ToonShading.Resolve(material, Blue).Lit);
    }

    [Fact]
    public void Tint_rim_and_transparency_come_from_their_named_values_and_the_outline_shader_reads_its_own_alpha()
    {
        var material = ToonShading.NewMaterial(outlined: true);
        material.SetColor("_MainColor", new Color32(255, 0, 128, 255));
        material.SetColor("_RimColor", new Color32(255, 220, 0, 255));
        material.SetFloat("_RimWidth", 0.4f);
        material.SetFloat("_Alpha", 0.1f);
        // Both alphas are set to different values, so the 0.3 expected below proves which one the
        // outlined material reads.
        material.SetFloat("_OutlineAlpha", 0.3f);

        var colours = ToonShading.Resolve(material, Blue);

        // The tint multiplies channel by channel: 40 * 255 / 255 = 40, 80 * 0 = 0, and 200 * 128 /
        // 255 = 100.4, stored as 100.
        Assert.Equal(new ToonColours(new Color32(40, 0, 100, 255), new Color32(255, 220, 0, 255), 0.4f, 0.3f), colours);
    }

    [Fact]
    public void The_frozen_keyword_turns_the_colour_icy_and_a_material_of_another_shader_keeps_the_base_colour()
    {
        var material = ToonShading.NewMaterial(outlined: false);
        material.EnableKeyword(ToonShading.FrozenKeyword);
        var other = new Material(Shader.Find("UI/Gray")!);

        // Starts from a strongly red colour, so blue can exceed red only if the keyword has an
        // effect.
        var frozen = ToonShading.Resolve(material, new Color32(200, 40, 40, 255)).Lit;

        Assert.True(frozen.B > frozen.R, $"{frozen} is not icy");
        Assert.Equal(Blue, ToonShading.Resolve(other, Blue).Lit);
    }
}

/*
 * Pins down shader lookup by name, the grey conversion a blit applies, and the values a material
 * stores by property name. The cases work on one-pixel pictures and bare materials and step no
 * frame loop. `Shader.Find` answers null for an unknown name, so the tests that go on to build a
 * material use a known one and assert that with `!`.
 */
namespace Vexa.Engine.Tests.Rendering;

public sealed class ShaderTests
{
    [Theory]
    [InlineData("UI/Gray", true)]
    [InlineData("Hidden/KawaseBlur", true)]
    [InlineData("Unlit/Texture", true)]
    [InlineData("ui/gray", false)]
    [InlineData("UI/Missing", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Shaders_are_found_by_their_exact_name(string? name, bool known)
    {
        var shader = Shader.Find(name);

        Assert.Equal(known, shader is not null);
        if (known)
        {
            Assert.Equal(name, shader!.Name);
        }
    }

    [Theory]
    [InlineData(255, 0, 0, 255, 76)]
    [InlineData(0, 255, 0, 128, 150)]
    [InlineData(0, 0, 255, 0, 29)]
    [InlineData(255, 255, 255, 255, 255)]
    [InlineData(10, 10, 10, 7, 10)]
    public void The_grey_shader_keeps_brightness_and_transparency(byte r, byte g, byte b, byte a, byte grey)
    {
        var picture = new Texture2D(1, 1);
        picture.SetPixel(0, 0, new Color32(r, g, b, a));

        // Source and target are the same picture, so the result is read back from the input. Pure
        // red gives 0.299 * 255 = 76.2, stored as 76, while alpha passes through unchanged.
        Blitter.Blit(picture, picture, new Material(Shader.Find("UI/Gray")!));

        Assert.Equal(new Color32(grey, grey, grey, a), picture.GetPixel(0, 0));
    }

    [Fact]
    public void A_material_keeps_its_textures_by_name_and_a_copy_has_them_too()
    {
        var material = new Material(Shader.Find("Unlit/Texture")!);
        var back = new Texture("ui/textures/back", [], 1, 1);
        material.SetTexture("_MainTex", back);
        var copy = new Material(material);
        // Cleared after the copy was made: the copy must still answer `back`, so the two materials
        // cannot share one texture table.
        material.SetTexture("_MainTex", null);

        Assert.Null(material.GetTexture("_MainTex"));
        Assert.Same(back, copy.GetTexture("_MainTex"));
        Assert.Null(copy.GetTexture("_Other"));
    }

    [Fact]
    public void A_material_answers_its_floats_and_zero_for_unset_ones()
    {
        var material = new Material(Shader.Find("Hidden/KawaseBlur")!);
        material.SetFloat("_Offset", 2.5f);

        Assert.Equal(2.5f, material.GetFloat("_Offset"));
        Assert.Equal(0f, material.GetFloat("_Other"));
        // The cast picks the shader constructor, as a bare null would fit the copying one too.
        Assert.Throws<ArgumentNullException>(() => new Material((Shader)null!));
    }
}

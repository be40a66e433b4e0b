/*
 * Checks that GL.Clear fills the render texture set as RenderTexture.Active and nothing else,
 * using small textures filled with teal beforehand.
 */
namespace Vexa.Engine.Tests.Rendering;

public sealed class GLTests : IDisposable
{
    private static readonly Color32 Teal = new(0, 128, 128, 255);
    private static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The active target is static and would outlast the test; the case without a target relies on
    /// it being null.
    /// </summary>
    public void Dispose() => RenderTexture.Active = null;

    private static RenderTexture Filled(Color32 colour)
    {
        var texture = new RenderTexture(2, 2);
        texture.Surface.Fill(colour);
        return texture;
    }

    [Fact]
    public void A_clear_fills_the_active_target_only()
    {
        var active = Filled(Teal);
        var other = Filled(Teal);
        RenderTexture.Active = active;

        GL.Clear(Clear);

        // The index walks all four pixels: 0 is (0, 0) and 3 is (1, 1).
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Clear, active.Surface.GetPixel(i % 2, i / 2)));
        Assert.Equal(Teal, other.Surface.GetPixel(1, 1));
    }

    [Fact]
    public void Without_an_active_target_a_clear_changes_nothing()
    {
        var texture = Filled(Teal);

        GL.Clear(Clear);

        Assert.Equal(Teal, texture.Surface.GetPixel(0, 0));
    }
}

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// Copies without a material on the graphics card: a copy of the same size moves every pixel as it stands, rows the
/// right way up, whether the source was sent from this side or drawn on the card; a copy to another size still
/// stretches the picture over its target. A copy back onto the target a copy was taken of, while neither changed
/// since, changes nothing and is not made; a change to either makes it a copy again.
/// </summary>
public sealed class CardCopyWindowTests
{
    private const int Width = 20, Height = 12;

    [WindowFact]
    public void A_copy_of_the_same_size_keeps_every_pixel_in_its_place()
    {
        CardWindow.Run("copy", device =>
        {
            var picture = Pattern(Width, Height);
            var sent = new RenderTexture(Width, Height);
            var onCard = new RenderTexture(Width, Height);
            device.Blit(picture, sent, null, 0);
            // The second copy's source exists only on the card.
            device.Blit(sent, onCard, null, 0);

            Assert.Equal(picture.LocalSurface.GetRawData(), sent.Surface.GetRawData());
            Assert.Equal(picture.LocalSurface.GetRawData(), onCard.Surface.GetRawData());
        });
    }

    [WindowFact]
    public void A_copy_to_another_size_stretches_the_picture()
    {
        CardWindow.Run("copy", device =>
        {
            var halves = new RenderTexture(2, 2);
            halves.LocalSurface.SetPixel(0, 0, new Color32(200, 0, 0, 255));
            halves.LocalSurface.SetPixel(1, 0, new Color32(0, 200, 0, 255));
            halves.LocalSurface.SetPixel(0, 1, new Color32(0, 0, 200, 255));
            halves.LocalSurface.SetPixel(1, 1, new Color32(200, 200, 200, 255));
            var large = new RenderTexture(16, 16);
            device.Blit(halves, large, null, 0);

            var pixels = large.Surface;
            Assert.Equal(new Color32(200, 0, 0, 255), pixels.GetPixel(0, 0));
            Assert.Equal(new Color32(0, 200, 0, 255), pixels.GetPixel(15, 0));
            Assert.Equal(new Color32(0, 0, 200, 255), pixels.GetPixel(0, 15));
            Assert.Equal(new Color32(200, 200, 200, 255), pixels.GetPixel(15, 15));
        });
    }

    // The raw pass's road: the camera colour copied aside, then back through a shader that only copies.
    [WindowTheory]
    [InlineData(null)]
    [InlineData("OMBRIX/Screen Raw")]
    public void A_copy_back_onto_the_unchanged_original_leaves_it_untouched(string? shaderName)
    {
        CardWindow.Run("copy", device =>
        {
            var original = Pattern(Width, Height);
            var aside = new RenderTexture(Width, Height);
            device.Blit(original, aside, null, 0);
            int changes = device.Card(original).Changes;

            device.Blit(aside, original, shaderName is null ? null : new Material(Shader.Find(shaderName)!), 0);

            Assert.Equal(changes, device.Card(original).Changes);
            Assert.Equal(Pattern(Width, Height).LocalSurface.GetRawData(), original.Surface.GetRawData());
        });
    }

    // After the copy aside, the original or the copy is drawn over; the copy back must then carry the copy's pixels.
    [WindowTheory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, "OMBRIX/Screen Raw")]
    [InlineData(false, "OMBRIX/Screen Raw")]
    public void A_copy_back_after_either_picture_changed_carries_the_copys_pixels(bool originalChanged, string? shaderName)
    {
        CardWindow.Run("copy", device =>
        {
            var original = Pattern(Width, Height);
            var aside = new RenderTexture(Width, Height);
            device.Blit(original, aside, null, 0);
            var red = new System.Numerics.Vector4(1f, 0f, 0f, 1f);
            device.Clear(originalChanged ? original : aside, ClearFlag.Color, red);

            device.Blit(aside, original, shaderName is null ? null : new Material(Shader.Find(shaderName)!), 0);

            var expected = originalChanged ? Pattern(Width, Height).LocalSurface.GetRawData() : aside.Surface.GetRawData();
            Assert.Equal(expected, original.Surface.GetRawData());
            Assert.Equal(originalChanged, original.Surface.GetPixel(3, 3) != new Color32(255, 0, 0, 255));
        });
    }

    // A copy that was itself copied over is no longer the original's copy, though it was one once.
    [WindowFact]
    public void A_copy_taken_of_another_picture_since_is_copied_back()
    {
        CardWindow.Run("copy", device =>
        {
            var original = Pattern(Width, Height);
            var other = new RenderTexture(Width, Height);
            other.LocalSurface.Fill(new Color32(10, 200, 30, 255));
            var aside = new RenderTexture(Width, Height);
            device.Blit(original, aside, null, 0);
            device.Blit(other, aside, null, 0);

            device.Blit(aside, original, null, 0);

            Assert.Equal(new Color32(10, 200, 30, 255), original.Surface.GetPixel(4, 5));
        });
    }

    // Every pixel different from its neighbours and from its mirror images, alpha included.
    private static RenderTexture Pattern(int width, int height)
    {
        var target = new RenderTexture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                target.LocalSurface.SetPixel(x, y, new Color32((byte)(x * 12), (byte)(y * 20), (byte)(x * 5 + y * 7), (byte)(255 - x - y)));
            }
        }
        return target;
    }
}

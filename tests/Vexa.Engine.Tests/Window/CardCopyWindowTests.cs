namespace Vexa.Engine.Tests.Window;

/// <summary>
/// Copies without a material on the graphics card: a copy of the same size moves every pixel as it stands, rows the
/// right way up, whether the source was sent from this side or drawn on the card; a copy to another size still
/// stretches the picture over its target.
/// </summary>
public sealed class CardCopyWindowTests
{
    private const int Width = 20, Height = 12;

    [WindowFact]
    public void A_copy_of_the_same_size_keeps_every_pixel_in_its_place()
    {
        using var host = new WindowHost(new WindowOptions("copy", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            var device = (RaylibRenderDevice)RenderDevice.Current;
            var picture = Pattern(Width, Height);
            var sent = new RenderTexture(Width, Height);
            var onCard = new RenderTexture(Width, Height);
            device.Blit(picture, sent, null, 0);
            // The second copy's source exists only on the card.
            device.Blit(sent, onCard, null, 0);

            Assert.Equal(picture.LocalSurface.GetRawData(), sent.Surface.GetRawData());
            Assert.Equal(picture.LocalSurface.GetRawData(), onCard.Surface.GetRawData());
        }
        finally
        {
            host.Close();
        }
    }

    [WindowFact]
    public void A_copy_to_another_size_stretches_the_picture()
    {
        using var host = new WindowHost(new WindowOptions("copy", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            var device = (RaylibRenderDevice)RenderDevice.Current;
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
        }
        finally
        {
            host.Close();
        }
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

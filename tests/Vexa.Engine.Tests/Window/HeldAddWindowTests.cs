/*
 * Checks an adding pass that the device holds back while its destination is the ShownTarget. The
 * tests compare pixels with those of the same pass run without holding, and watch two device
 * counters: AddsShownOnWindow for adds drawn together with the picture, AddsCarriedOut for adds
 * performed on the picture itself. Pattern and Glow make repeatable pictures, WindowAfter reads
 * the window back, and Outcome plays one add followed by one use of its picture or inputs.
 * ShownTarget has to be set before the Blit for the add to be held.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// An adding pass into the picture the window shows is held back and drawn onto the window with that picture in one
/// go: the window then shows what adding and copying would. Any other use of the picture, of the pass's source or of
/// the pass's values meanwhile sees the pass carried out as it was asked for; a picture drawn over whole drops it.
/// </summary>
public sealed class HeldAddWindowTests(ITestOutputHelper output)
{
    private const int Width = 160, Height = 120;
    /// <summary>
    /// The pass of the bloom shader that each adding Blit here asks for.
    /// </summary>
    private const int AddedUnmasked = 7;

    /// <summary>
    /// The same add is done twice: first with no shown target, so it goes straight into the
    /// picture, then held until Show.
    /// </summary>
    [WindowFact]
    public void The_window_shows_the_held_add_as_adding_then_copying_shows_it()
    {
        CardWindow.Run("held add", device =>
        {
            var glow = Glow();
            var material = BloomMaterial();

            var added = Pattern();
            device.Blit(glow, added, material, AddedUnmasked);
            var addedThenCopied = WindowAfter(() => device.Show(added));

            var held = Pattern();
            device.ShownTarget = held;
            device.Blit(glow, held, material, AddedUnmasked);
            // Read before Show, since showing the held picture is what raises the counter.
            int shown = device.AddsShownOnWindow;
            var drawnOnce = WindowAfter(() => device.Show(held));

            Assert.Equal(shown + 1, device.AddsShownOnWindow);
            // Makes sure the add is visible at all; were it ignored both times, the two windows
            // would still match.
            Assert.NotEqual(WindowAfter(() => device.Show(Pattern())), addedThenCopied);
            int largest = LargestDifference(addedThenCopied, drawnOnce);
            output.WriteLine($"largest difference: {largest} of 255");
            // One step of 255 is allowed, as the two routes need not round alike.
            Assert.InRange(largest, 0, 1);
        });
    }

    // Each use of the held pass's inputs or of its picture, before or after the window showed it.
    [WindowTheory]
    [InlineData("read", false)]
    [InlineData("read", true)]
    [InlineData("copied out", false)]
    [InlineData("copied out", true)]
    [InlineData("another add", false)]
    [InlineData("another pass reads it", false)]
    [InlineData("source cleared", false)]
    [InlineData("source cleared", true)]
    [InlineData("values changed", false)]
    [InlineData("source released", false)]
    public void A_use_meanwhile_sees_the_held_add_carried_out(string use, bool shownFirst)
    {
        CardWindow.Run("held add", device =>
        {
            var expected = Outcome(device, use, shownFirst, hold: false);
            // Read after the unheld run, so that only the held run can raise it. The check asks
            // for more than before, not exactly one more, because one of the uses asks for a
            // second add.
            int carried = device.AddsCarriedOut;

            var observed = Outcome(device, use, shownFirst, hold: true);

            Assert.True(device.AddsCarriedOut > carried);
            Assert.NotEqual(Pattern().LocalSurface.GetRawData(), expected);
            Assert.Equal(expected, observed);
        });
    }

    /// <summary>
    /// A clear of the whole picture makes the pending add pointless: the count of carried-out adds
    /// must not move, and the window must show pure red with no trace of the glow.
    /// </summary>
    [WindowFact]
    public void A_picture_drawn_over_whole_drops_the_held_add()
    {
        CardWindow.Run("held add", device =>
        {
            var held = Pattern();
            device.ShownTarget = held;
            device.Blit(Glow(), held, BloomMaterial(), AddedUnmasked);
            int carried = device.AddsCarriedOut;

            device.CardToRedraw(held);
            device.Clear(held, ClearFlag.Color | ClearFlag.Depth, new Vector4(1f, 0f, 0f, 1f));
            var window = WindowAfter(() => device.Show(held));

            Assert.Equal(carried, device.AddsCarriedOut);
            // Compares red, green and blue of each pixel and leaves alpha out.
            Assert.All(Enumerable.Range(0, Width * Height), i => Assert.Equal(new byte[] { 255, 0, 0 }, window.AsSpan(i * 4, 3).ToArray()));
        });
    }

    /// <summary>
    /// Releasing the destination must forget its add without performing it, and must not stop the
    /// device from holding the next one, which uses the same glow and material on a new picture.
    /// </summary>
    [WindowFact]
    public void A_picture_released_drops_the_held_add_and_a_later_add_is_held_again()
    {
        CardWindow.Run("held add", device =>
        {
            var glow = Glow();
            var material = BloomMaterial();
            var released = Pattern();
            device.ShownTarget = released;
            device.Blit(glow, released, material, AddedUnmasked);
            int carried = device.AddsCarriedOut;

            released.Release();
            var next = Pattern();
            device.ShownTarget = next;
            device.Blit(glow, next, material, AddedUnmasked);
            int shown = device.AddsShownOnWindow;
            WindowAfter(() => device.Show(next));

            Assert.Equal(carried, device.AddsCarriedOut);
            Assert.Equal(shown + 1, device.AddsShownOnWindow);
        });
    }

    // The picture's (or, copied out, its copy's) pixels after the add and the use; the add held back when asked.
    private static byte[] Outcome(RaylibRenderDevice device, string use, bool shownFirst, bool hold)
    {
        var picture = Pattern();
        var glow = Glow();
        // Picture, glow and material are made anew in each call because some uses clear, release
        // or change them; sharing them would let the first run alter the second.
        var material = BloomMaterial();
        device.ShownTarget = hold ? picture : null;
        device.Blit(glow, picture, material, AddedUnmasked);
        if (shownFirst)
        {
            // Only the showing matters here; the returned pixels are dropped.
            WindowAfter(() => device.Show(picture));
        }
        // Most uses are judged by the picture itself. Those that copy or draw it elsewhere point
        // this at their destination instead. "read" has no case below, since the final read is the
        // use.
        var read = picture;
        switch (use)
        {
            case "copied out":
                read = new RenderTexture(Width, Height);
                device.Blit(picture, read, null, 0);
                break;
            case "another add":
                // The other seed triples the red steps, so the second glow differs from the first.
                device.Blit(Glow(seed: 3), picture, material, AddedUnmasked);
                break;
            case "another pass reads it":
                read = new RenderTexture(Width / 2, Height / 2);
                device.Blit(picture, read, new Material(Shader.Find("OMBRIX/Screen Raw")!), 0);
                break;
            case "source cleared":
                device.Clear(glow, ClearFlag.Color, new Vector4(0f, 0f, 1f, 1f));
                break;
            case "values changed":
                // Set after the pass was asked for, so the result must still show the glow at 0.9.
                material.SetFloat("BloomIntensity", 0f);
                break;
            case "source released":
                glow.Release();
                break;
        }
        // Reset so that the next run does not start with this picture as the shown target.
        device.ShownTarget = null;
        return read.Surface.GetRawData().ToArray();
    }

    private static Material BloomMaterial()
    {
        var material = new Material(Shader.Find("OMBRIX/Bloom")!);
        material.SetFloat("BloomIntensity", 0.9f);
        material.SetVector("BloomTint", new Vector4(1f, 0.7f, 0.4f, 1f));
        return material;
    }

    // The window's pixels, top row first, after drawing onto it.
    private static byte[] WindowAfter(Action draw)
    {
        // The order matters: the drawing is flushed from the batch before the screen is read, and
        // the frame ends only after the read, because ending it swaps the buffers.
        Raylib_cs.Raylib.BeginDrawing();
        draw();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[Width * Height * 4];
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    var colour = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    // Four bytes per pixel, row by row: x = 2, y = 1 starts at (160 + 2) * 4 =
                    // 648.
                    int at = ((y * Width) + x) * 4;
                    (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (colour.R, colour.G, colour.B, colour.A);
                }
            }
            return bytes;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
            Raylib_cs.Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// The largest gap in any single channel, alpha included. It walks the length of a, so b must
    /// be at least as long.
    /// </summary>
    private static int LargestDifference(byte[] a, byte[] b)
    {
        int largest = 0;
        for (int i = 0; i < a.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        }
        return largest;
    }

    // Every pixel different from its neighbours and from its mirror images, alpha included.
    private static RenderTexture Pattern()
    {
        // The values depend on x and y alone, so two calls give equal pictures, and tests can
        // compare results from separate ones. Red wraps at 200 (x = 67 gives 1) and alpha stays
        // between 166 and 255.
        var target = new RenderTexture(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                target.LocalSurface.SetPixel(x, y, new Color32((byte)(x * 3 % 200), (byte)(y * 2), (byte)((x * 5 + y * 7) % 180), (byte)(255 - (x + y) % 90)));
            }
        }
        return target;
    }

    // A smaller picture to add, brighter towards one corner.
    private static RenderTexture Glow(int seed = 1)
    {
        // A quarter of the picture's size each way, 40 by 30. With seed 1 red climbs to 234
        // without wrapping; with seed 3 it steps by 18 and wraps first at x = 15, where 270
        // becomes 14.
        var target = new RenderTexture(Width / 4, Height / 4);
        for (int y = 0; y < target.Height; y++)
        {
            for (int x = 0; x < target.Width; x++)
            {
                target.LocalSurface.SetPixel(x, y, new Color32((byte)(x * 6 * seed % 256), (byte)(y * 8), (byte)((x + y) * 3), 0));
            }
        }
        return target;
    }
}

using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Support;

/// <summary>A rectangle of a screenshot in screen pixels, rows counted from the bottom as the cameras count them.</summary>
internal readonly record struct ScreenArea(float Left, float Right, float Bottom, float Top)
{
    /// <summary>The rectangle that holds the screen points of the world corners.</summary>
    public static ScreenArea Around(Camera camera, params Vector3[] corners)
    {
        var points = corners.Select(camera.WorldToScreenPoint).ToArray();
        return new ScreenArea(points.Min(p => p.X), points.Max(p => p.X), points.Min(p => p.Y), points.Max(p => p.Y));
    }

    /// <summary>How many pixels of the picture inside the rectangle match on (red, green, blue).</summary>
    public int Count(PngPixels image, Func<int, int, int, bool> matches)
    {
        int count = 0;
        for (int y = (int)Math.Max(0, Bottom); y < Math.Min(image.Height, Top); y++)
        {
            for (int x = (int)Math.Max(0, Left); x < Math.Min(image.Width, Right); x++)
            {
                uint pixel = image.Pixels[((image.Height - 1 - y) * image.Width) + x];
                if (matches((int)(pixel >> 16 & 0xFF), (int)(pixel >> 8 & 0xFF), (int)(pixel & 0xFF)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}

using System.Numerics;

namespace Vexa.Engine;

/// <summary>Reading a picture between its pixels, as the shader passes do.</summary>
internal static class TextureSampling
{
    /// <summary>The source position, in source pixels, of the centre of destination pixel (x, y).</summary>
    public static Vector2 SourcePosition(Texture2D source, Texture2D destination, int x, int y) =>
        new((x + 0.5f) * source.Width / destination.Width, (y + 0.5f) * source.Height / destination.Height);

    /// <summary>
    /// The bilinear mix of the four pixels around a position in pixels (pixel i spans i to i + 1, so its centre is
    /// i + 0.5); beyond the edges the texture's wrap mode holds: the edge pixels, or the picture again. Channels are 0 to 255.
    /// </summary>
    public static Vector4 Bilinear(Texture2D texture, Vector2 position)
    {
        float fx = position.X - 0.5f;
        float fy = position.Y - 0.5f;
        int x0 = (int)MathF.Floor(fx);
        int y0 = (int)MathF.Floor(fy);
        float tx = fx - x0;
        float ty = fy - y0;
        Vector4 bottom = Vector4.Lerp(At(texture, x0, y0), At(texture, x0 + 1, y0), tx);
        Vector4 top = Vector4.Lerp(At(texture, x0, y0 + 1), At(texture, x0 + 1, y0 + 1), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    public static Color32 ToColor(Vector4 channels)
    {
        static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
        return new Color32(Channel(channels.X), Channel(channels.Y), Channel(channels.Z), Channel(channels.W));
    }

    /// <summary>The colour of pixel (x, y) by the texture's wrap mode, channels 0 to 255.</summary>
    internal static Vector4 At(Texture2D texture, int x, int y)
    {
        var c = texture.wrapMode == TextureWrapMode.Repeat
            ? texture.GetPixel(Wrap(x, texture.Width), Wrap(y, texture.Height))
            : texture.GetPixel(Math.Clamp(x, 0, texture.Width - 1), Math.Clamp(y, 0, texture.Height - 1));
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    private static int Wrap(int i, int size) => ((i % size) + size) % size;
}

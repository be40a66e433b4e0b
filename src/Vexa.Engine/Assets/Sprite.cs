using System.Numerics;

namespace Vexa.Engine;

/// <summary>A picture: a whole texture, one named area of an atlas, or an area of pixels made at run time.</summary>
public sealed class Sprite : Asset
{
    public Sprite(string address, string name, SpriteRect rect, Texture? texture = null)
        : base(address)
    {
        Name = name;
        Rect = rect;
        Texture = texture;
    }

    /// <summary>A sprite over an area of pixels in memory (a capture, say); it has no address.</summary>
    public Sprite(Texture2D pixels, SpriteRect rect, Vector2 pivot)
        : base(string.Empty)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.X + rect.Width > pixels.Width || rect.Y + rect.Height > pixels.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"The area does not lie inside {pixels.Width}×{pixels.Height} pixels.");
        }
        Name = string.Empty;
        Rect = rect;
        Pixels = pixels;
        Pivot = pivot;
    }

    public string Name { get; }

    public SpriteRect Rect { get; }

    /// <summary>The texture the sprite is cut from, when it is known.</summary>
    public Texture? Texture { get; }

    /// <summary>The pixels of a sprite made at run time.</summary>
    public Texture2D? Pixels { get; }

    /// <summary>The sprite's pivot as fractions of its size; the centre unless given.</summary>
    public Vector2 Pivot { get; } = new(0.5f, 0.5f);
}

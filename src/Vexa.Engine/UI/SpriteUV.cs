using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Where a sprite lies in its picture as texture coordinates (u right, v up, 0 to 1). An atlas sprite's rectangle
/// counts its y from the top of the image file; a sprite over run-time pixels counts it from the bottom row.
/// </summary>
public static class SpriteUV
{
    public static (Vector2 Min, Vector2 Max) Of(Sprite? sprite)
    {
        if (sprite is null)
        {
            return (Vector2.Zero, Vector2.One);
        }

        (int width, int height) = UITextureRef.Of(sprite).Size;
        if (width <= 0 || height <= 0)
        {
            return (Vector2.Zero, Vector2.One);
        }

        SpriteRect r = sprite.Rect;
        float u0 = r.X / (float)width;
        float u1 = (r.X + r.Width) / (float)width;
        return sprite.Pixels is not null
            ? (new Vector2(u0, r.Y / (float)height), new Vector2(u1, (r.Y + r.Height) / (float)height))
            : (new Vector2(u0, 1f - (r.Y + r.Height) / (float)height), new Vector2(u1, 1f - r.Y / (float)height));
    }
}

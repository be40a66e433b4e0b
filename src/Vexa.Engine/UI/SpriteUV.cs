using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Where a sprite lies in its picture as texture coordinates (u right, v up, 0 to 1). An atlas sprite's rectangle
/// counts its y from the top of the image file; a sprite over run-time pixels counts it from the bottom row. The
/// coordinates reach the centres of the sprite's edge texels, not their outer sides: a filtered look-up there would
/// mix in the neighbouring sprite of the atlas, or the far side of a repeating picture, as a line along the edge.
/// </summary>
public static class SpriteUV
{
    private const float HalfTexel = 0.5f;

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
        float u0 = (r.X + HalfTexel) / width;
        float u1 = (r.X + r.Width - HalfTexel) / width;
        float bottom = r.Y + HalfTexel, top = r.Y + r.Height - HalfTexel;
        return sprite.Pixels is not null
            ? (new Vector2(u0, bottom / height), new Vector2(u1, top / height))
            : (new Vector2(u0, 1f - top / height), new Vector2(u1, 1f - bottom / height));
    }
}

/*
 * Checks that a sprite over a pixel texture is accepted only when its rectangle lies inside the
 * texture.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.Assets;

public sealed class PixelSpriteTests
{
    /// <summary>
    /// On the 4 by 3 texture, 1 + 3 and 1 + 2 just reach the far edges and fit, while 1 + 4 and 1 +
    /// 3 pass them by one. A negative corner or a zero width is refused too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 3, true)]
    [InlineData(1, 1, 3, 2, true)]
    [InlineData(1, 0, 4, 3, false)]
    [InlineData(0, 1, 4, 3, false)]
    [InlineData(-1, 0, 2, 2, false)]
    [InlineData(0, 0, 0, 2, false)]
    public void A_sprite_over_pixels_must_lie_inside_them(int x, int y, int width, int height, bool fits)
    {
        var pixels = new Texture2D(4, 3);
        var rect = new SpriteRect(x, y, width, height);

        if (fits)
        {
            var sprite = new Sprite(pixels, rect, Vector2.Zero);
            Assert.Same(pixels, sprite.Pixels);
            Assert.Equal(rect, sprite.Rect);
            Assert.Equal(Vector2.Zero, sprite.Pivot);
            Assert.Null(sprite.Texture);
        }
        else
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(pixels, rect, Vector2.Zero));
        }
    }
}

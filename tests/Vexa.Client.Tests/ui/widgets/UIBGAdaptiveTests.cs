/*
 * Checks how UIBGAdaptive scales a background picture, sprite or raw texture, until it covers the
 * canvas. The constructor sets a 1280 × 720 screen and a fresh canvas, Background builds the
 * object under test, and the fit has already run when that helper returns. The component's static
 * Canvas and the Screen size outlive a test, so both are put back in Dispose.
 */
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>A background scaled up to cover a 1280 × 720 canvas.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UIBGAdaptiveTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the size from before the
    /// test changes it.
    /// </summary>
    private readonly (int Width, int Height) _screen = (Screen.Width, Screen.Height);
    private readonly SceneObject _canvas;

    public UIBGAdaptiveTests()
    {
        // A canvas kept in the static field from an earlier test would be measured instead of the
        // one built below.
        UIBGAdaptive.Canvas = null;
        (Screen.Width, Screen.Height) = (1280, 720);
        _canvas = new SceneObject("UICanvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        UIBGAdaptive.Canvas = null;
        (Screen.Width, Screen.Height) = _screen;
        _host.Dispose();
    }

    /// <summary>
    /// The object stays inactive until its picture and the adaptive component are attached, so the
    /// component finds the picture when it wakes. The odd 10 × 10 size is a marker: if it survives,
    /// the component did not resize the rect.
    /// </summary>
    private SceneObject Background(Action<SceneObject> picture)
    {
        var background = new SceneObject("Bg");
        background.SetActive(false);
        background.Transform.SetParent(_canvas.Transform);
        background.AddComponent<RectTransform>().SizeDelta = new Vector2(10, 10);
        picture(background);
        background.AddComponent<UIBGAdaptive>();
        background.SetActive(true);
        return background;
    }

    /// <summary>
    /// The expected scale is the larger of 1280 / width and 720 / height, so that no side falls
    /// short: 640 × 480 gives max(2, 1.5) = 2, and 1000 × 720 gives max(1.28, 1) = 1.28.
    /// </summary>
    [Theory]
    [InlineData(640, 480, 2f)]
    [InlineData(1280, 360, 2f)]
    [InlineData(1000, 720, 1.28f)]
    public void A_smaller_sprite_takes_its_own_size_and_scales_to_cover_the_canvas(int width, int height, float scale)
    {
        var background = Background(o => o.AddComponent<Image>().Sprite = new Sprite("bg", "bg", new SpriteRect(0, 0, width, height)));

        Assert.Equal(new Vector3(scale), background.Transform.LocalScale);
        Assert.Equal(new Vector2(width, height), background.GetComponent<RectTransform>()!.SizeDelta);
    }

    /// <summary>
    /// The second case is the boundary: a picture exactly as large as the canvas already counts as
    /// covering it.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000)]
    [InlineData(1280, 720)]
    public void A_picture_that_covers_the_canvas_keeps_its_size_and_scale(int width, int height)
    {
        var background = Background(o => o.AddComponent<RawImage>().Texture = new Texture2D(width, height));

        Assert.Equal(Vector3.One, background.Transform.LocalScale);
        Assert.Equal(new Vector2(10, 10), background.GetComponent<RectTransform>()!.SizeDelta);
    }

    [Fact]
    public void A_raw_texture_is_measured_and_a_new_picture_fits_again_on_request()
    {
        var background = Background(o => o.AddComponent<RawImage>().Texture = new Texture2D(640, 360));
        Assert.Equal(new Vector3(2f), background.Transform.LocalScale);

        background.GetComponent<RawImage>()!.Texture = new Texture2D(320, 360);
        // The new fit starts from the picture, not from the present scale of 2: max(1280 / 320,
        // 720 / 360) = 4.
        background.GetComponent<UIBGAdaptive>()!.ForceExcute();

        Assert.Equal(new Vector3(4f), background.Transform.LocalScale);
    }

    [Fact]
    public void A_picture_without_size_is_left_alone_instead_of_scaled_without_end()
    {
        // Capturing has to begin before the background is built, because the warning is written
        // while it activates. Dividing the canvas by a zero size would give an infinite scale.
        using var log = new LogCapture();
        var background = Background(o => o.AddComponent<Image>().Sprite = new Sprite("bg", "empty", new SpriteRect(0, 0, 0, 0)));

        Assert.Equal(Vector3.One, background.Transform.LocalScale);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("no size", StringComparison.Ordinal));
    }
}

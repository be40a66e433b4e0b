/*
 * Checks two ways of scaling UI particles: UIFXBGAdaptive, which follows the parent's picture, and
 * UIParticleScreenMatch, which follows the canvas. Objects are built first and a host step then
 * lets the components work out their scale. GameConfig.UIFxScale is static and carries a scale
 * from one background to another, so it is set to zero before a test and restored afterwards.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>Particle backgrounds sized to their parent's 500 × 250 picture in a 1000-wide parent, and canvas-matched particles.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UIParticleAdaptTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Read before the constructor body zeroes the shared scale, so Dispose can put the earlier
    /// value back.
    /// </summary>
    private readonly float _sharedScale = GameConfig.UIFxScale;

    public UIParticleAdaptTests() => GameConfig.UIFxScale = 0f;

    public void Dispose()
    {
        GameConfig.UIFxScale = _sharedScale;
        _host.Dispose();
    }

    /// <summary>
    /// The effect object is inactive while it is put together, so UIFXBGAdaptive wakes with its
    /// particle and its parent's picture in place. With picture false the parent has no RawImage to
    /// measure.
    /// </summary>
    private static (SceneObject Parent, UIFXBGAdaptive Fx, UIParticle Particle) Background(float parentScale, bool picture = true)
    {
        var parent = new SceneObject("Bg");
        parent.AddComponent<RectTransform>().SizeDelta = new Vector2(1000, 500);
        parent.Transform.LocalScale = new Vector3(parentScale);
        if (picture)
        {
            parent.AddComponent<RawImage>().Texture = new Texture2D(500, 250);
        }
        parent.AddComponent<AspectRatioFitterEX>();
        var fx = new SceneObject("Fx");
        fx.SetActive(false);
        fx.Transform.SetParent(parent.Transform);
        fx.AddComponent<RectTransform>();
        var particle = fx.AddComponent<UIParticle>();
        var adapt = fx.AddComponent<UIFXBGAdaptive>();
        fx.SetActive(true);
        return (parent, adapt, particle);
    }

    /// <summary>
    /// The expected scale fits 0.5 × min(parentScale, 1): a parent enlarged to 4 leaves it at 0.5,
    /// while one shrunk to 0.5 brings it down to 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(4f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    public void The_background_takes_the_picture_size_and_its_particle_scale_is_shared(float parentScale, float expected)
    {
        var (parent, fx, particle) = Background(parentScale);
        _host.Step(1f / 60f);

        Assert.Equal(new Vector2(500, 250), fx.SceneObject.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal((1000f, 2f), (fx.size, fx.para));
        Assert.Equal(AspectRatioFitter.AspectMode.EnvelopeParent, parent.GetComponent<AspectRatioFitterEX>()!.aspectMode);
        Assert.Equal(UIParticle.PositionMode.Relative, particle.positionMode);
        Assert.Equal(expected, particle.Scale, 4);
        Assert.Equal(expected, GameConfig.UIFxScale, 4);
    }

    [Fact]
    public void A_background_without_a_picture_takes_the_shared_scale_found_before()
    {
        // Stands for the scale an earlier background left behind. With no picture para stays 0,
        // and the particle must take this value without overwriting it.
        GameConfig.UIFxScale = 0.75f;
        var (_, fx, particle) = Background(1f, picture: false);
        _host.Step(1f / 60f);

        Assert.Equal(0f, fx.para);
        Assert.Equal(0.75f, particle.Scale);
        Assert.Equal(0.75f, GameConfig.UIFxScale);
    }

    [Fact]
    public void A_destroyed_background_stops_listening_to_its_particles()
    {
        var (_, fx, particle) = Background(1f);
        // The listener is already there before any frame has run, so activation alone registers
        // it.
        Assert.Equal(1, particle.OnUpdateScale.ListenerCount);

        fx.SceneObject.DestroyComponent(fx);
        // The listener count is read after a frame, which gives the destroyed component time to be
        // torn down.
        _host.Step(1f / 60f);

        Assert.Equal(0, particle.OnUpdateScale.ListenerCount);
    }

    /// <summary>
    /// The scale is the canvas size over the reference size on each axis. Matching height at 2400 ×
    /// 1080 keeps a canvas 2400 wide, so x = 2400 / 2120 = 1.1321. Matching width at 1600 × 1200
    /// scales by 1600 / 2120, so the canvas is 1200 / 0.7547 = 1590 high and y = 1590 / 1080 =
    /// 1.4722. A reference width of zero yields 1 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1f, 2120f, 1.1321f, 1f)]
    [InlineData(1600, 1200, 0f, 2120f, 1f, 1.4722f)]
    [InlineData(2400, 1080, 1f, 0f, 1f, 1f)]
    public void Matched_particles_take_the_canvas_stretch_as_their_scale(int screenWidth, int screenHeight, float match, float referenceWidth, float x, float y)
    {
        // The class's Dispose does not restore the screen size, so this test does it in the
        // finally block, even when an assertion fails.
        var screen = (Screen.Width, Screen.Height);
        (Screen.Width, Screen.Height) = (screenWidth, screenHeight);
        try
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var rect = canvas.AddComponent<RectTransform>();
            var scaler = canvas.AddComponent<CanvasScaler>();
            (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (new Vector2(referenceWidth, 1080), match);
            var fx = new SceneObject("Fx");
            var particle = fx.AddComponent<UIParticle>();
            var match3D = fx.AddComponent<UIParticleScreenMatch>();
            (match3D.cvs, match3D.canvasScaler, match3D.rect) = (canvas.GetComponent<Canvas>(), scaler, rect);

            _host.Step(1f / 60f);

            Assert.Equal(x, particle.Scale3D.X, 3);
            Assert.Equal(y, particle.Scale3D.Y, 3);
            Assert.Equal(1f, particle.Scale3D.Z);
        }
        finally
        {
            (Screen.Width, Screen.Height) = screen;
        }
    }
}

/*
 * Checks the shape values the tutorial mask writes to its material and the touches its filter lets
 * through. The constructor gives the mask image the same material instance the tests hold, so
 * values set through the mask can be read back from that field. Each test makes a mask around the
 * button, then looks at the material, the returned geometry or the filter's answer.
 */
using System.Numerics;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Engine;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Tutorial;

/// <summary>A canvas whose local coordinates are screen pixels, a screen-covering mask and a 100 × 60 button at (10, 20).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialMaskTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TutorialMask _mask;
    private readonly EventPenetrate _filter;
    private readonly RectTransform _button;
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the shader is looked up.
    /// </summary>
    private readonly Material _material = new(Shader.Find("UI/Gray")!);

    public TutorialMaskTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var canvasRect = canvas.AddComponent<RectTransform>();
        canvasRect.Pivot = Vector2.Zero;
        canvasRect.SizeDelta = new Vector2(1280, 720);
        var mask = new SceneObject("Mask");
        mask.Transform.SetParent(canvas.Transform);
        var maskRect = mask.AddComponent<RectTransform>();
        maskRect.AnchorMin = Vector2.Zero;
        maskRect.AnchorMax = Vector2.One;
        // With stretched anchors this makes the mask 40 larger than the canvas, so the later check
        // for a zero size shows that creating a mask resets it.
        maskRect.SizeDelta = new Vector2(40, 40);
        mask.AddComponent<RawImage>().Material = _material;
        _filter = mask.AddComponent<EventPenetrate>();
        _mask = mask.AddComponent<TutorialMask>();
        var button = new SceneObject("Button");
        button.Transform.SetParent(canvas.Transform);
        _button = button.AddComponent<RectTransform>();
        _button.AnchorMin = _button.AnchorMax = _button.Pivot = Vector2.Zero;
        _button.AnchoredPosition = new Vector2(10, 20);
        _button.SizeDelta = new Vector2(100, 60);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_circle_around_a_button_is_centred_on_it_with_half_its_diagonal_and_the_offset()
    {
        // The button spans (10, 20) to (110, 80), so its centre is (60, 50). Half its diagonal is
        // sqrt(100² + 60²) / 2 = 58.31, and the offset of 5 makes the radius 63.31.
        _mask.CreateCircleMask(_button, 5);

        Assert.Equal(new Vector2(60, 50), _mask.GetTargetCenter(_button));
        Assert.Equal(58.31f, _mask.GetTargetRad(_button), 0.01f);
        var origin = _material.GetVector(TutorialMask.OriginName);
        Assert.Equal((0f, 60f, 50f), (_material.GetFloat(TutorialMask.MaskTypeName), origin.X, origin.Y));
        Assert.Equal(63.31f, origin.Z, 0.01f);
        Assert.Equal(Vector2.Zero, _mask.SceneObject.GetComponent<RectTransform>()!.SizeDelta);
    }

    [Fact]
    public void A_widened_rectangle_over_the_button_answers_its_centre_and_an_array_keeps_the_click_target()
    {
        // The offsets move the lower corner to (6, 16) and the upper one to (114, 84), while the
        // returned centre stays put because they are symmetric.
        var centre = _mask.CreateRectangleMask(_button, new Vector2(-4, -4), new Vector2(4, 4));

        Assert.Equal(new Vector2(60, 50), centre);
        Assert.Equal(new Vector4(6, 16, 114, 84), _material.GetVector(TutorialMask.OriginName));
        _mask.CreateRectangleArrayMask([new Vector4(1, 2, 3, 4)]);
        Assert.Equal(2f, _material.GetFloat(TutorialMask.MaskTypeName));
        Assert.Same(_button, _filter.target);
    }

    [Theory]
    [InlineData(60, 50, false)]
    [InlineData(200, 50, true)]
    public void A_touch_on_the_highlighted_button_passes_and_any_other_stops_at_the_mask(float x, float y, bool stopped)
    {
        // True means the mask itself takes the touch, which it does everywhere until a target is
        // set.
        Assert.True(_filter.IsRaycastLocationValid(new Vector2(x, y), null));

        _mask.CreateRectangleMask(_button);

        Assert.Equal(stopped, _filter.IsRaycastLocationValid(new Vector2(x, y), null));
    }
}

/*
 * Checks InputHeight on a headless host: the constructor puts an input on a scaled canvas and sets
 * a 300 pixel keyboard, then each test signals editing and steps one frame before it reads the
 * field's position. Platform, screen height and keyboard height are static, so Dispose resets them
 * for the tests that follow.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets.Chat;

/// <summary>A chat input rises above the on-screen keyboard while it is edited, and only on a phone.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InputHeightTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the height from before it
    /// becomes 720.
    /// </summary>
    private readonly (RuntimePlatform Platform, int Height) _before = (AppInfo.Platform, Screen.Height);
    private readonly RectTransform _field;
    private readonly InputHeight _height;

    public InputHeightTests()
    {
        Screen.Height = 720;
        // 720 pixels show 1080 canvas units.
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<RectTransform>();
        canvas.ScaleFactor = 720f / 1080f;
        var input = new SceneObject("Input");
        _field = input.AddComponent<RectTransform>();
        _field.AnchoredPosition = new Vector2(40, 12);
        input.AddComponent<InputField>();
        _height = input.AddComponent<InputHeight>();
        _height.canvas = canvas;
        TouchScreenKeyboard.Height = 300;
    }

    public void Dispose()
    {
        TouchScreenKeyboard.Height = 0;
        (AppInfo.Platform, Screen.Height) = _before;
        _host.Dispose();
    }

    [Fact]
    public void On_a_phone_the_edited_field_stands_the_keyboards_height_in_canvas_units_up_and_comes_down_when_editing_ends()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        _host.Step(1f / 60f);

        _height.OnShowText();
        _host.Step(1f / 60f);
        // 300 pixels divided by the scale 720/1080 give 450 canvas units; x goes to 0 as well.
        Assert.Equal(new Vector2(0, 450), _field.AnchoredPosition);

        _height.OnHideText();
        _host.Step(1f / 60f);
        // The field comes down to zero, not back to the (40, 12) it started from.
        Assert.Equal(Vector2.Zero, _field.AnchoredPosition);
    }

    [Fact]
    public void Off_a_phone_the_field_never_moves()
    {
        _host.Step(1f / 60f);

        _height.OnShowText();
        _host.Step(1f / 60f);

        Assert.Equal(new Vector2(40, 12), _field.AnchoredPosition);
    }
}

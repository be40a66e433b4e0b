/*
 * Drives one press button through down, frame and up steps and compares the order of its
 * callbacks. Every test starts from the constructor's button, whose click, down and up callbacks
 * append to a shared list, and whose first frame has already run. Time passes only when the host
 * is stepped, so Hold decides how long a press or a cool-down lasts. Tests add further callbacks
 * or settings before the first press they concern.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The press button's state machine, stepped by hand in fixed frames with a scripted pointer.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class JButtonTests : IDisposable
{
    /// <summary>
    /// Each step lasts 0.05 s, which is above the 0.03 s repeat interval and divides the hold times
    /// used here evenly.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = new();
    private readonly JButton _button;
    private readonly List<string> _events = [];

    public JButtonTests()
    {
        // The pointer gets a fixed start, because the button's long press depends on how far the
        // pointer moves from where it was pressed.
        Pointer.Position = new Vector2(100, 100);
        var obj = new SceneObject("Button");
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        _button = obj.AddComponent<JButton>();
        _button.OnClick = _ => _events.Add("click");
        _button.OnTouchDownAction = _ => _events.Add("down");
        _button.OnTouchUpAction = _ => _events.Add("up");
        // One frame runs before the test body, so the press does not fall into the button's first
        // frame.
        _host.Step(Frame);
    }

    public void Dispose() => _host.Dispose();

    private void Hold(float seconds)
    {
        // The small tolerance absorbs float drift in the running sum: for 0.15 s the loop runs at
        // about 0, 0.05 and 0.1, and a sum just below 0.15 cannot add a fourth frame.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            _host.Step(Frame);
        }
    }

    [Fact]
    public void A_short_tap_fires_down_up_and_click_in_that_order()
    {
        _button.Down();
        Hold(0.15f);
        _button.Up();

        Assert.Equal(["down", "up", "click"], _events);
        Assert.Equal(JButton.Scale1, _button.Transform.LocalScale);
    }

    [Fact]
    public void Holding_past_0_3_s_still_begins_one_long_press_whose_release_is_no_click()
    {
        _button.OnLongPressDown = _ => _events.Add("long");
        _button.OnLongPressUp = _ => _events.Add("long up");
        _button.Down();
        Hold(0.6f);
        _button.Up();

        // "long" appears once although the hold goes on for 0.3 s after the threshold, and the
        // list has no "click" because a long press took its place.
        Assert.Equal(["down", "long", "up", "long up"], _events);
    }

    [Theory]
    [InlineData(31f, true)]
    [InlineData(32f, false)]
    public void Moving_more_than_31_6_pixels_prevents_the_long_press_even_after_coming_back(float moved, bool longPress)
    {
        _button.OnLongPressDown = _ => _events.Add("long");
        _button.Down();
        Pointer.Position += new Vector2(moved, 0);
        // The button has to see the moved pointer in a frame of its own; moving there and back
        // between two frames would leave nothing to notice.
        _host.Step(Frame);
        Pointer.Position -= new Vector2(moved, 0);
        Hold(0.5f);

        Assert.Equal(longPress, _events.Contains("long"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_long_release_clicks_only_when_no_hold_callback_is_set(bool withRepeat, bool clicks)
    {
        if (withRepeat)
        {
            _button.OnPressDown = _ => { };
        }
        _button.Down();
        Hold(0.5f);
        _button.Up();

        // A long hold alone does not cancel the click: with no hold or long-press callback set, a
        // release after 0.5 s still counts as one.
        Assert.Equal(clicks, _events.Contains("click"));
    }

    [Fact]
    public void A_second_press_within_the_500_ms_cool_down_is_ignored_and_the_graphics_show_0_3_meanwhile()
    {
        _button.hasInputCd = true;
        _button.Down();
        _button.Up();
        // An opacity of 0.3 is 76.5 of 255, stored as 77.
        Assert.Equal(77, _button.Image!.Color.A);
        Hold(0.3f);
        _button.Down();
        _button.Up();
        Assert.Equal(["down", "up", "click"], _events);

        // The clock is now 0.6 s after the first click but only 0.3 s after the ignored press, so
        // the third press works only if the ignored one did not restart the cool-down.
        Hold(0.3f);
        _button.Down();
        _button.Up();

        Assert.Equal(["down", "up", "click", "down", "up", "click"], _events);
    }

    [Fact]
    public void A_replacement_runs_once_instead_of_the_click_and_the_next_click_is_normal()
    {
        _button.ReplaceClickAction = _ => _events.Add("instead");
        _button.Down();
        _button.Up();
        // The second press goes through the same button with nothing set again, which shows that
        // the replacement was used up by the first.
        _button.Down();
        _button.Up();

        Assert.Equal(["down", "up", "instead", "down", "up", "click"], _events);
    }

    [Fact]
    public void The_repeat_callback_fires_each_frame_that_gathered_more_than_0_03_s()
    {
        int repeats = 0;
        _button.OnPressDown = _ => repeats++;
        _button.Down();
        Hold(0.2f);

        // 0.2 s makes four frames of 0.05 s, and each gives one call. Time left over does not add
        // calls: counting whole 0.03 s intervals would give six.
        Assert.Equal(4, repeats);
    }

    [Theory]
    [InlineData(3000f, true)]
    [InlineData(2000f, false)]
    public void Only_a_cool_down_over_2000_ms_drives_the_radial_fill_and_it_returns_to_0_at_the_end(float cdMs, bool fills)
    {
        var fill = new SceneObject("Cd").AddComponent<Image>();
        // A starting fill that neither 0 nor a running cool-down would produce, so an untouched
        // image can be told from one that was reset.
        fill.FillAmount = 0.25f;
        _button.cdImage = fill;
        _button.hasInputCd = true;
        _button.inputCDTimeMS = cdMs;
        _button.Down();
        _button.Up();

        Hold(1f);
        float halfway = fill.FillAmount;
        // Waits the full cool-down again on top of the first second, so it has certainly run out.
        Hold(cdMs / 1000f);

        // The fill grows with the time elapsed: 1 s of 3 s is a third. The 2000 ms case sits on
        // the limit and leaves the image alone.
        Assert.Equal(fills ? 1f / 3f : 0.25f, halfway, 2);
        Assert.Equal(fills ? 0f : 0.25f, fill.FillAmount);
        Assert.True(_button.CanInput());
    }

    [Fact]
    public void A_release_outside_the_button_still_clicks()
    {
        _button.OnPointerDown(new PointerEventData(null) { Position = new Vector2(100, 100) });
        _button.OnPointerUp(new PointerEventData(null) { Position = new Vector2(5000, 5000) });

        Assert.False(_button.isInside);
        Assert.Equal(["down", "up", "click"], _events);
    }

    [Fact]
    public void A_button_without_a_click_callback_clicks_nothing_and_keeps_its_one_shot_action()
    {
        _button.OnClick = null;
        _button.AddtionAction = _ => _events.Add("addition");
        _button.Down();
        _button.Up();

        Assert.Equal(["down", "up"], _events);
        // The one-shot action is spent only by a click that really runs, so it must still be there
        // for a later one.
        Assert.NotNull(_button.AddtionAction);
    }

    [Fact]
    public void A_forbidden_button_ignores_the_pointer()
    {
        _button.ForbidClick = true;
        _button.OnPointerDown(new PointerEventData(null));
        _button.OnPointerUp(new PointerEventData(null));

        Assert.Empty(_events);
    }
}

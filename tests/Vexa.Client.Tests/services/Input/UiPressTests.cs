/*
 * Feeds one input bed a press on the world, one on a button and another on the world, and counts
 * four of the service's events. The step lengths matter as much as the positions, because the gap
 * between taps decides whether a double tap is raised. The handlers are attached before the first
 * step and detached before the counts are compared.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Input;

/// <summary>A press that lands on the interface is a screen click only: the world hears no tap of it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UiPressTests
{
    private static readonly Vector2 OnTheWorld = new(500f, 500f);
    private static readonly Vector2 OnTheButton = new(50f, 50f);

    [Fact]
    public void A_press_on_the_interface_clicks_the_screen_but_neither_taps_nor_moves_the_double_tap_clock()
    {
        using var bed = new InputBed();
        AButtonUnderThePoint();
        int clicks = 0, taps = 0, swipes = 0, doubles = 0;
        OnClickScreenHandler onClick = () => clicks++;
        OnTapHandler onTap = _ => taps++;
        SwipeStartHandler onSwipe = _ => swipes++;
        DoubleTapHandler onDouble = _ => doubles++;
        // The delegates are held in locals so that the finally block can take off the very same
        // instances.
        bed.Service.On_ClickScreen += onClick;
        bed.Service.On_Tap += onTap;
        bed.Service.On_Swipe_Start += onSwipe;
        bed.Service.On_DoubleTap += onDouble;
        try
        {
            // World, interface, world again: the world taps are 0.6 s apart, the interface press 0.2 s before the second.
            bed.Mouse(OnTheWorld, held: true, seconds: 1f);
            bed.Mouse(OnTheWorld, held: false, seconds: 0.1f);
            bed.Mouse(OnTheButton, held: true, seconds: 0.3f);
            bed.Mouse(OnTheButton, held: false, seconds: 0.1f);
            // Held but not released, so the third click and the second tap counted below must come
            // from the mouse going down.
            bed.Mouse(OnTheWorld, held: true, seconds: 0.1f);
        }
        finally
        {
            bed.Service.On_ClickScreen -= onClick;
            bed.Service.On_Tap -= onTap;
            bed.Service.On_Swipe_Start -= onSwipe;
            bed.Service.On_DoubleTap -= onDouble;
        }

        // All three presses click the screen, while taps and swipe starts leave out the one on the
        // button.
        Assert.Equal(3, clicks);
        Assert.Equal(2, taps);
        Assert.Equal(2, swipes);
        // With steps added up, the presses fall at 1.0, 1.4 and 1.6 s. Had the button press at 1.4
        // s set the double-tap clock, the last world press would follow it by 0.2 s instead of
        // following a tap by 0.6 s.
        Assert.Equal(0, doubles);
    }

    /// <summary>
    /// Builds the event system, a canvas with a raycaster and a child image for the press to hit.
    /// The image is 100 by 100 and placed at OnTheButton from the parent's zero corner, so (50, 50)
    /// falls on it and (500, 500) lies well outside.
    /// </summary>
    private static void AButtonUnderThePoint()
    {
        new SceneObject("events").AddComponent<EventSystem>();
        var root = new SceneObject("Window");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        var button = new SceneObject("Button");
        button.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = button.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = OnTheButton;
        button.AddComponent<Image>();
    }
}

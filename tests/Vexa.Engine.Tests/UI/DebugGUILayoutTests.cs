/*
 * Exercises an immediate-mode GUI whose controls are declared anew whenever the panel is updated.
 * The update hook calls the drawing method, which stores the returned slider value and scroll
 * offset in fields and passes them back next frame; button presses are gathered in a list. Tests
 * place the mouse, run one frame, then read those fields or the controls declared in that frame.
 * The position and button state must be set before the step for the drawing code to see them.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.UI;

public sealed class DebugGUILayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _pressed = [];
    private float _slider = 0.25f;
    private Vector2 _scroll;

    public DebugGUILayoutTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        // Hooking the drawing to a scene object lets a test stop it by switching the object off.
        new SceneObject("panel").AddComponent<UpdateHook>().Updated = Draw;
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    // Two buttons, a slider, then a scroll view 100 high with three buttons in it.
    private void Draw()
    {
        Press("first");
        Press("second");
        _slider = DebugGUILayout.HorizontalSlider(_slider, 0f, 2f, 50f);
        _scroll = DebugGUILayout.BeginScrollView(_scroll, 100f);
        Press("inside 1");
        Press("inside 2");
        Press("inside 3");
        DebugGUILayout.EndScrollView();
        Press("after");
    }

    private void Press(string text)
    {
        if (DebugGUILayout.Button(text))
        {
            _pressed.Add(text);
        }
    }

    // GUI coordinates are y down; the pointer's are y up.
    private void MouseAt(float x, float guiY, bool held)
    {
        Pointer.Position = new Vector2(x, Screen.Height - guiY);
        Vexa.Engine.Input.SetMouseButton(0, held);
        _host.Step(1f / 60f);
    }

    /// <summary>
    /// Throws if no control, or more than one, has this text, so the labels drawn have to stay
    /// distinct.
    /// </summary>
    private static DebugGUIControl Control(string text) => DebugGUILayout.Controls.Single(c => c.Text == text);

    [Fact]
    public void Controls_stack_from_the_top_and_a_button_answers_once_in_the_frame_the_mouse_goes_down_over_it()
    {
        MouseAt(700, 500, held: false);
        Assert.Equal(0f, Control("first").Rect.Y);
        Assert.Equal(40f, Control("second").Rect.Y);
        // Two buttons of 40 and a slider of 50 put the scroll view at 130, and its height of 100
        // puts the next control at 230, however tall its content is.
        Assert.Equal(230f, Control("after").Rect.Y);

        MouseAt(10, 45, held: true);
        // The button is still down from the frame before, so this frame must not count as another
        // press.
        MouseAt(10, 45, held: true);
        MouseAt(10, 45, held: false);

        Assert.Equal(["second"], _pressed);
    }

    [Fact]
    public void A_slider_follows_the_held_button_within_its_range()
    {
        // Height 100 falls on the slider, which lies from 80 to 130. Three quarters of the range 0
        // to 2 is 1.5.
        MouseAt(DebugGUILayout.Width * 0.75f, 100, held: true);
        Assert.Equal(1.5f, _slider, 3);

        // Past the right edge the value stays at 1.5 rather than jumping to the maximum.
        MouseAt(DebugGUILayout.Width + 50, 100, held: true);
        Assert.Equal(1.5f, _slider, 3);
        MouseAt(700, 500, held: false);
        Assert.Equal(1.5f, _slider, 3);
    }

    [Fact]
    public void A_scroll_view_moves_its_controls_by_the_wheel_clips_them_and_takes_no_press_outside_its_box()
    {
        MouseAt(10, 150, held: false);
        Assert.Equal(130f, Control("inside 1").Rect.Y);

        Vexa.Engine.Input.SetScroll(-1f);
        MouseAt(10, 150, held: false);
        MouseAt(10, 150, held: false);
        // After two frames the content has moved up by one step only, so a single turn of the
        // wheel is not counted again.
        Assert.Equal(130f - DebugGUILayout.ScrollStep, Control("inside 1").Rect.Y);
        Assert.Equal(new System.Drawing.RectangleF(0f, 130f, DebugGUILayout.Width, 100f), Control("inside 3").Clip);

        // "inside 3" now lies at 170 to 210, inside the box; "inside 1" at 90 to 130 lies above it.
        MouseAt(10, 100, held: true);
        MouseAt(10, 100, held: false);
        MouseAt(10, 190, held: true);
        MouseAt(10, 190, held: false);

        // The press at 100 falls within the shifted rectangle of "inside 1" but above the box,
        // which starts at 130, so it is not recorded.
        Assert.Equal(["inside 3"], _pressed);
    }

    [Fact]
    public void The_controls_paint_their_boxes_and_text_and_are_forgotten_at_the_next_frame()
    {
        MouseAt(700, 500, held: false);
        var painter = new RecordingPainter();
        DebugGUILayout.Paint(painter, Screen.Height);

        Assert.Contains(painter.Glyphs, g => g.Codepoint == 'f');
        Assert.Contains(painter.Calls, c => c.StartsWith("clip", StringComparison.Ordinal));

        Assert.NotEmpty(DebugGUILayout.Controls);
        // With the panel off nothing is declared in the next frame, so the list must come out
        // empty rather than keep the old controls.
        SceneObject.Find("panel")!.SetActive(false);
        _host.Step(1f / 60f);
        Assert.Empty(DebugGUILayout.Controls);
    }
}

/*
 * Drives toggles, sliders, input fields and dropdowns through simulated pointer and keyboard
 * input, and checks their state and the events they raise. The constructor fixes the screen at 800
 * by 600 and sets up a canvas with a raycaster and an event system, the route by which pointer
 * input gets to a control. Tests place controls by their centre in screen units, so the click
 * positions follow from those numbers. Typed text and keys are queued first and take effect when
 * the host steps a frame. Listeners collect events in lists, which makes order and repetition part
 * of what is checked.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public ControlTests()
    {
        // The size must be set before the controls are laid out, since the positions in the tests
        // assume it.
        Screen.Width = 800;
        Screen.Height = 600;
        _canvas = UiTree.Canvas();
        _canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("events").AddComponent<EventSystem>();
    }

    public void Dispose()
    {
        // Screen size is static state, so it is restored for tests of other classes.
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    [Fact]
    public void Toggles_of_a_group_switch_each_other_off_and_the_one_on_stays_on_when_clicked()
    {
        var group = new SceneObject("group").AddComponent<ToggleGroup>();
        var first = Toggle("first", new(100, 100), group);
        var second = Toggle("second", new(300, 100), group);
        var changes = new List<string>();
        first.OnValueChanged.AddListener(on => changes.Add("first " + on));
        second.OnValueChanged.AddListener(on => changes.Add("second " + on));

        _host.Click(100, 100);
        _host.Click(300, 100);
        // The second toggle is already on; clicking it again must neither switch it off nor raise
        // an event.
        _host.Click(300, 100);

        // The toggle losing its place reports False before the new one reports True.
        Assert.Equal(["first True", "first False", "second True"], changes);
        Assert.Same(second, group.ActiveToggle);
        Assert.False(first.Graphic!.Enabled);
        Assert.True(second.Graphic!.Enabled);
    }

    [Fact]
    public void A_slider_takes_the_value_under_the_pointer_and_moves_its_fill_and_handle()
    {
        var slider = UiTree.ImageAt("slider", _canvas, new(400, 300), new(200, 20)).SceneObject.AddComponent<Slider>();
        // Anchored from corner to corner with no extra size, the area covers the whole slider, so
        // anchor fractions inside it equal the normalised value.
        var area = UiTree.Rect("fill area", slider, Vector2.Zero, Vector2.One, Vector2.Zero);
        slider.FillRect = UiTree.Rect("fill", area, Vector2.Zero, Vector2.One, Vector2.Zero);
        slider.HandleRect = UiTree.Rect("handle", area, Vector2.Zero, Vector2.Zero, new(10, 20));
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider spans x 300 to 500. Position 360 is 0.3 of the way, value 3, and dragging to
        // 480 gives 0.9, value 9. The release at the same place raises no further event.
        _host.Move(360, 300, pressed: true);
        _host.Move(480, 300, pressed: true);
        _host.Move(480, 300, pressed: false);

        Assert.Equal([3f, 9f], values);
        Assert.Equal(new Vector2(0.9f, 1f), slider.FillRect.AnchorMax);
        Assert.Equal(new Vector2(0.9f, 0f), slider.HandleRect.AnchorMin);
        Assert.Equal(0.9f, slider.NormalizedValue);
    }

    [Fact]
    public void An_input_field_takes_typed_text_at_its_caret_until_enter_ends_the_edit()
    {
        var field = UiTree.ImageAt("field", _canvas, new(400, 300), new(300, 40)).SceneObject.AddComponent<InputField>();
        var label = UiTree.Rect("text", field, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Label>();
        var placeholder = UiTree.Rect("hint", field, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Label>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 6;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        _host.Click(400, 300);
        Keyboard.Type("你好<b>");
        _host.Step(1f / 60f);
        // The caret moves between "b" and ">", so Backspace takes the "b" and leaves four
        // characters.
        Keyboard.Press(TextKey.Left);
        _host.Step(1f / 60f);
        Keyboard.Press(TextKey.Backspace);
        _host.Step(1f / 60f);
        // With a limit of 6 there is room for two more, so "x" and "y" go in before ">" and "z" is
        // dropped.
        Keyboard.Type("xyz");
        _host.Step(1f / 60f);
        Keyboard.Press(TextKey.Enter);
        _host.Step(1f / 60f);

        Assert.Equal("你好<xy>", field.Text);
        Assert.Equal("你好<xy>", label.Value);
        // Rich text has to be off in the label, or typed angle brackets could be read as tags
        // instead of shown.
        Assert.False(label.RichText);
        Assert.Equal(["你好<xy>"], ended);
        Assert.False(field.IsFocused);
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void A_text_wider_than_its_field_stays_on_one_line_and_scrolls_with_the_caret_and_a_click_places_the_caret()
    {
        const string typed = "abcdefghijklmnopqrstuvwxyz";
        var field = UiTree.ImageAt("field", _canvas, new(400, 300), new(120, 40)).SceneObject.AddComponent<InputField>();
        var label = UiTree.Rect("text", field, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Label>();
        field.TextComponent = label;

        _host.Click(400, 300);
        Keyboard.Type(typed);
        _host.Step(1f / 60f);

        Assert.Equal(typed, field.Text);
        Assert.EndsWith("z", label.Value);
        // The expected ending comes first in this call: the label must hold a tail of the typed
        // text, because the caret stands at its end.
        Assert.EndsWith(label.Value, typed);
        Assert.True(label.Value.Length is > 1 and < 26, label.Value);
        var area = label.RectTransform!.Rect;
        Assert.Equal(label.Value.Length, label.Glyphs.Count);
        // The shared Y proves a single line, and the X bounds prove that no glyph sticks out of
        // the text area beyond rounding.
        Assert.All(label.Glyphs, g => Assert.True(g.Cell.Y == label.Glyphs[0].Cell.Y && g.Cell.X >= area.X - 0.01f && g.Cell.Right <= area.Right + 0.01f, $"{g.Cell} in {area}"));

        Keyboard.Press(TextKey.Home);
        _host.Step(1f / 60f);
        // With the caret at the start, the label shows the head of the text instead of its tail.
        Assert.StartsWith(label.Value, typed);

        // Clicking outside ends the edit first, so the next click both focuses the field and
        // places the caret. The field spans x 340 to 460, so 341 lies before the first character.
        _host.Click(50, 50);
        _host.Click(341, 300);
        Keyboard.Type("?");
        _host.Step(1f / 60f);
        Assert.Equal("?" + typed, field.Text);
        int shown = label.Value.Length;

        // Near the right edge the caret lands after the last character shown. The view begins at
        // the start of the text, so the count of shown characters is also the index in the full
        // text.
        _host.Click(458, 300);
        Keyboard.Type("!");
        _host.Step(1f / 60f);
        Assert.Equal(("?" + typed).Insert(shown, "!"), field.Text);
    }

    [Fact]
    public void A_validator_refuses_typed_characters_and_a_listener_may_move_the_caret()
    {
        var field = UiTree.ImageAt("field", _canvas, new(400, 300), new(300, 40)).SceneObject.AddComponent<InputField>();
        var seen = new List<(string Text, int Index, char Character)>();
        // The validator gets the text so far, the index the character would take and the character
        // itself. What it returns is inserted instead, and '\0' refuses the character.
        field.ValidateInput = (text, index, c) =>
        {
            seen.Add((text, index, c));
            return c == '[' ? '\0' : char.ToUpperInvariant(c);
        };
        // The listener moves the caret while typed characters are being handled, which must not
        // disturb where the remaining ones go.
        field.OnValueChanged.AddListener(_ => field.CaretPosition = 0);

        _host.Click(400, 300);
        Keyboard.Type("a[b");
        _host.Step(1f / 60f);

        Assert.Equal("AB", field.Text);
        // After "A" the index is 1, not the 0 the listener sets, and the refused "[" does not
        // advance it, so "b" is also offered at 1.
        Assert.Equal([("", 0, 'a'), ("A", 1, '['), ("A", 1, 'b')], seen);
        Assert.Equal((0, 0), (field.CaretPosition, field.SelectionFocusPosition));
        // A position past the end is cut to the text length, here 2.
        field.CaretPosition = 9;
        Assert.Equal(2, field.CaretPosition);
    }

    // What is typed; the editing keys pressed after it, with the caret at the end; the text left.
    public static TheoryData<string, TextKey[], string> CharacterEdits => new()
    {
        { "a\U0001F600b", [TextKey.Backspace, TextKey.Backspace], "a" },
        { "a\U0001F600b", [TextKey.Left, TextKey.Left, TextKey.Backspace], "\U0001F600b" },
        { "a\U0001F600b", [TextKey.Home, TextKey.Right, TextKey.Delete], "ab" },
        { "xe\u0301", [TextKey.Backspace], "x" },
        { "\U0001F600\U0001F600", [TextKey.Left, TextKey.Left, TextKey.Right, TextKey.Backspace], "\U0001F600" },
    };

    /// <summary>
    /// The emoji is two UTF-16 units, and "e" with its combining accent is two code points, yet one
    /// key press handles either whole. In the third row Home and Right put the caret after "a", and
    /// Delete then removes both units of the emoji, leaving "ab".
    /// </summary>
    [Theory]
    [MemberData(nameof(CharacterEdits))]
    public void The_editing_keys_of_a_field_step_over_and_remove_a_whole_character_however_many_units_it_takes(string typed, TextKey[] keys, string expected)
    {
        var field = UiTree.ImageAt("field", _canvas, new(400, 300), new(300, 40)).SceneObject.AddComponent<InputField>();

        _host.Click(400, 300);
        Keyboard.Type(typed);
        _host.Step(1f / 60f);
        // The keys are queued together and handled in order within a single frame.
        foreach (var key in keys)
        {
            Keyboard.Press(key);
        }
        _host.Step(1f / 60f);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_pair_of_surrogates_that_the_character_limit_leaves_no_room_for_is_refused_whole()
    {
        var field = UiTree.ImageAt("field", _canvas, new(400, 300), new(300, 40)).SceneObject.AddComponent<InputField>();
        field.CharacterLimit = 2;

        _host.Click(400, 300);
        // "a" uses one of the two units allowed. The emoji needs two, and inserting only its first
        // would leave half a surrogate pair in the text.
        Keyboard.Type("a\U0001F600");
        _host.Step(1f / 60f);

        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit_of_a_focused_field()
    {
        var field = UiTree.ImageAt("field", _canvas, new(400, 300), new(300, 40)).SceneObject.AddComponent<InputField>();
        int ends = 0;
        field.OnEndEdit.AddListener(_ => ends++);

        _host.Click(400, 300);
        Assert.True(field.IsFocused);
        // The field covers x 250 to 550 and y 280 to 320, so this click misses it, and the edit
        // must end exactly once.
        _host.Click(50, 50);

        Assert.False(field.IsFocused);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_dropdown_click_moves_to_the_next_option_and_shows_it_and_the_last_wraps_to_the_first()
    {
        var image = UiTree.ImageAt("dropdown", _canvas, new(400, 300), new(200, 40));
        var dropdown = image.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = new SceneObject("caption").AddComponent<Label>();
        dropdown.AddOptions(["wolf", "golem"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        // A frame has to pass before the caption is checked, as no option has been chosen yet to
        // change it.
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        Assert.Equal("wolf", dropdown.CaptionText.Value);

        _host.Click(400, 300);
        Assert.Equal("golem", dropdown.CaptionText.Value);
        _host.Click(400, 300);
        // An index beyond the two options is cut to the last, 1, and still raises the event
        // because the value was 0 after the wrap.
        dropdown.Value = 7;

        Assert.Equal([1, 0, 1], chosen);
        Assert.Equal("golem", dropdown.CaptionText.Value);
    }

    /// <summary>
    /// Builds a toggle of 100 by 50 centred on the given point, with its check mark in the middle.
    /// It starts off, so that the first click turns it on; the silent setter does this without
    /// raising an event.
    /// </summary>
    private Toggle Toggle(string name, Vector2 at, ToggleGroup group)
    {
        var image = UiTree.ImageAt(name, _canvas, at, new(100, 50));
        var toggle = image.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = UiTree.ImageAt(name + " check", image, new(50, 25), new(20, 20));
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

}

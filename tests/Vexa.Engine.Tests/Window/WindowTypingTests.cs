using Vexa.Engine.Tests.Assets;
using Vexa.Engine.Tests.Support;
using Raylib_cs;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The window's own keyboard and mouse: keys typed at once after the click that focuses an input field, even while the
/// same frame still shows the click's press, all reach the field in the order they were typed.
/// </summary>
public sealed class WindowTypingTests : IDisposable
{
    // A 320 × 240 screen with an input field at 20..220 × 20..80 (pixels from the lower left); the field comes before
    // the event system, so it is updated before the click of its frame is handled.
    private const string Layout = """
        {
          "name": "Screen",
          "rect": {},
          "components": [ { "type": "Canvas" }, { "type": "GraphicRaycaster" } ],
          "children": [
            { "name": "Field", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [20, 20], "sizeDelta": [200, 60] },
              "components": [ { "type": "Image", "color": "#1E2A3C" }, { "type": "InputField", "textComponent": "Field/Text" } ],
              "children": [
                { "name": "Text", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1] },
                  "components": [ { "type": "Label", "value": "", "fontSize": 20, "color": "#FFFFFF", "raycastTarget": false } ] }
              ] },
            { "name": "Events", "components": [ { "type": "EventSystem" } ] }
          ]
        }
        """;

    private const int PressFrame = 4;

    private readonly TempContent _content = new TempContent()
        .With("manifest.json", """{ "layouts": ["UI"] }""")
        .With("UI/Test/Screen.json", Layout);

    public void Dispose()
    {
        AssetLoaders.Reset();
        _content.Dispose();
    }

    // The field's text before; the keys tapped with the release; the keys tapped while the next frame runs; the text after.
    public static TheoryData<string, string[], string[], string> Typing => new()
    {
        { "", ["m", "a", "g", "e", "1"], [], "mage1" },
        { "", ["m"], ["a", "g", "e", "1"], "mage1" },
        { "arch", ["BackSpace", "Home"], ["x"], "xarc" },
        { "", ["a", "b"], ["BackSpace"], "a" },
    };

    [WindowTheory]
    [MemberData(nameof(Typing))]
    public void Keys_typed_at_once_after_the_click_that_focuses_a_field_all_reach_it_in_order(string before, string[] withRelease, string[] nextFrame, string expected) =>
        TypeIntoField(before, withRelease, nextFrame, clipboard: null, expected);

    // The clipboard's text; the keys tapped with the release ("a+b": b tapped while a is held); the text after.
    public static TheoryData<string, string[], string> Pasting => new()
    {
        { "x\U0001F600y", ["Control_L+v"], "abx\U0001F600y" },
        { "x\U0001F600y", ["Shift_L+Insert"], "abx\U0001F600y" },
        { "x\U0001F600", ["Control_L+v", "BackSpace"], "abx" },
        { "x", ["v"], "abv" },
    };

    [WindowTheory]
    [MemberData(nameof(Pasting))]
    public void The_desktops_paste_keys_type_the_clipboards_text_into_the_focused_field(string clipboard, string[] withRelease, string expected) =>
        TypeIntoField("ab", withRelease, [], clipboard, expected);

    private void TypeIntoField(string before, string[] withRelease, string[] nextFrame, string? clipboard, string expected)
    {
        // Other test programs' windows on the shared display would come over this one and take its presses.
        using var display = PrivateDisplay.Start();
        using var mouse = FakeDesktopPointer.Open();
        using var keyboard = FakeDesktopKeyboard.Open();
        Assert.NotNull(mouse);
        Assert.NotNull(keyboard);
        using var host = new WindowHost(new WindowOptions("typing test", [], 320, 240));
        AssetLoaders.Current = new ContentAssetLoader(_content.Root);
        var template = (Template)AssetLoaders.Current.Load("ui/test/screen", AssetKind.Template).WaitForCompletion()!;
        var field = template.Instantiate().GetComponentInChildren<InputField>()!;
        field.Text = before;
        int frameNow = 0;
        bool focused = false;
        host.KeyScript = frame =>
        {
            frameNow = frame;
            focused = field.IsFocused;
        };
        new SceneObject("presser").AddComponent<FrameWork>().Work = () =>
        {
            if (frameNow == PressFrame)
            {
                mouse.Press(true);
            }
            else if (frameNow == PressFrame + 1)
            {
                Tap(keyboard, nextFrame);
            }
        };
        // The release and every key come together once the press's frame has drawn, as a quick hand would make them.
        host.FrameCapture = frame =>
        {
            var window = Raylib.GetWindowPosition();
            if (frame == 1)
            {
                mouse.MoveTo((int)window.X + 100, (int)window.Y + 240 - 50);
                if (clipboard is not null)
                {
                    Raylib.SetClipboardText(clipboard);
                }
            }
            else if (frame == PressFrame)
            {
                mouse.Press(false);
                Tap(keyboard, withRelease);
            }
            return null;
        };

        Assert.Equal(0, host.Run(frameLimit: PressFrame + 6));

        Assert.True(focused);
        Assert.Equal(expected, field.Text);
    }

    private static void Tap(FakeDesktopKeyboard keyboard, string[] keys)
    {
        foreach (string key in keys)
        {
            string[] chord = key.Split('+');
            foreach (string held in chord)
            {
                keyboard.Press(held, true);
            }
            foreach (string held in chord.Reverse())
            {
                keyboard.Press(held, false);
            }
        }
    }

    private sealed class FrameWork : Component
    {
        public Action? Work { get; set; }

        protected override void OnUpdate() => Work?.Invoke();
    }
}

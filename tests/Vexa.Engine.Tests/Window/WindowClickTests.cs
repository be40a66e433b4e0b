using Raylib_cs;
using Vexa.Engine.Tests.Assets;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The window's own mouse: a click whose press and release both come while one frame runs still reaches the UI
/// object it was made on, as on a slow machine whose frames outlast a quick click, even when the pointer leaves
/// before the next frame.
/// </summary>
public sealed class WindowClickTests : IDisposable
{
    // A 320 × 240 screen with a square A at 20..120 × 20..120 (pixels from the lower left).
    private const string Layout = """
        {
          "name": "Screen",
          "rect": {},
          "components": [ { "type": "Canvas" }, { "type": "GraphicRaycaster" } ],
          "children": [
            { "name": "Events", "components": [ { "type": "EventSystem" } ] },
            { "name": "A", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [20, 20], "sizeDelta": [100, 100] },
              "components": [ { "type": "Image", "color": "#FF0000" }, { "type": "PointerProbe" } ] }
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

    public static TheoryData<bool, string[]> Clicks => new()
    {
        { false, ["A:enter", "A:down", "A:up", "A:click"] },
        { true, ["A:enter", "A:down", "A:up", "A:click", "A:exit"] },
    };

    [WindowTheory]
    [MemberData(nameof(Clicks))]
    public void A_click_pressed_and_released_while_one_frame_runs_clicks_what_it_was_made_on(bool leaveAfter, string[] expected)
    {
        // Other test programs' windows on the shared display would come over this one and take its presses.
        using var display = PrivateDisplay.Start();
        using var mouse = FakeDesktopPointer.Open();
        Assert.NotNull(mouse);
        PointerProbe.Log.Clear();
        using var host = new WindowHost(new WindowOptions("click test", [], 320, 240));
        AssetLoaders.Current = new ContentAssetLoader(_content.Root);
        var template = (Template)AssetLoaders.Current.Load("ui/test/screen", AssetKind.Template).WaitForCompletion()!;
        template.Instantiate();
        // The press comes while the frame's own work runs, the release once it has drawn: the window asks the
        // display for its events only after both.
        int frameNow = 0;
        host.KeyScript = frame => frameNow = frame;
        new SceneObject("presser").AddComponent<FrameWork>().Work = () =>
        {
            if (frameNow == PressFrame)
            {
                mouse.Press(true);
            }
        };
        host.FrameCapture = frame =>
        {
            var window = Raylib.GetWindowPosition();
            if (frame == 1)
            {
                mouse.MoveTo((int)window.X + 70, (int)window.Y + 240 - 70);
            }
            else if (frame == PressFrame)
            {
                mouse.Press(false);
                if (leaveAfter)
                {
                    mouse.MoveTo((int)window.X + 250, (int)window.Y + 240 - 70);
                }
            }
            return null;
        };

        Assert.Equal(0, host.Run(frameLimit: PressFrame + 4));

        Assert.Equal(expected, PointerProbe.Log);
    }

    private sealed class FrameWork : Component
    {
        public Action? Work { get; set; }

        protected override void OnUpdate() => Work?.Invoke();
    }
}

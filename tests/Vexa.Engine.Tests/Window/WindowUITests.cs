/*
 * Loads a UI layout from a temporary content folder, draws it in a real window and checks both the
 * pointer events and the pixels. Each theory row is split into steps; the host's pointer script
 * plays one step per frame, and PointerProbe components in the layout add what they receive to a
 * static log. After the run the log must equal the expected list, and the screenshot is sampled.
 * The log, the pointer and the current asset loader are static, so the log is cleared before a run
 * and the loader reset after it.
 */
using System.Numerics;
using Vexa.Engine.Tests.Assets;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>A UI layout file loaded, drawn in a real window and used through a scripted pointer.</summary>
public sealed class WindowUITests : IDisposable
{
    // A 320 × 240 screen: a red square A at 20..120 × 20..120 (pixels from the lower left), a green square B at
    // 200..300 × 20..120 with a text, and a blue bar across the top, drawn over with a half-transparent white strip.
    private const string Layout = """
        {
          "name": "Screen",
          "rect": {},
          "components": [ { "type": "Canvas" }, { "type": "GraphicRaycaster" } ],
          "children": [
            { "name": "Events", "components": [ { "type": "EventSystem" } ] },
            { "name": "A", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [20, 20], "sizeDelta": [100, 100] },
              "components": [ { "type": "Image", "color": "#FF0000" }, { "type": "PointerProbe" } ] },
            { "name": "B", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [200, 20], "sizeDelta": [100, 100] },
              "components": [ { "type": "Image", "color": "#00FF00" }, { "type": "PointerProbe" } ],
              "children": [ { "name": "Text", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
                "components": [ { "type": "Label", "value": "确定 OK", "fontSize": 30, "color": "#000000", "alignment": "MiddleCenter", "raycastTarget": false } ] } ] },
            { "name": "Bar", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 40] },
              "components": [ { "type": "Image", "color": "#0000FF" } ],
              "children": [ { "name": "Strip", "rect": { "anchorMin": [0, 0], "anchorMax": [0.5, 1], "sizeDelta": [0, 0] },
                "components": [ { "type": "Image", "color": [255, 255, 255, 128], "raycastTarget": false } ] } ] }
          ]
        }
        """;

    /// <summary>
    /// The test asks for this file as "ui/test/screen", without extension and in lower case, so
    /// path and key must keep matching apart from case.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .With("manifest.json", """{ "layouts": ["UI"] }""")
        .With("UI/Test/Screen.json", Layout);

    public void Dispose()
    {
        // The current loader reads from the temporary folder, so it is dropped before that content
        // is disposed.
        AssetLoaders.Reset();
        _content.Dispose();
    }

    /// <summary>
    /// A release over the pressed node still clicks after a drag (third row); a release over B
    /// after a press on A gives no click (fourth row). The last row presses above both squares,
    /// which end at y = 120, so no probe hears anything.
    /// </summary>
    public static TheoryData<string, string[]> Gestures => new()
    {
        // Per frame from frame 2: "x,y,down|up" in screen pixels from the lower left.
        { "70,70,up 70,70,down 70,70,up", ["A:enter", "A:down", "A:up", "A:click"] },
        { "250,70,down 250,70,down 250,70,up", ["B:enter", "B:down", "B:up", "B:click"] },
        { "70,70,down 70,100,down 90,110,down 90,110,up", ["A:enter", "A:down", "A:begin", "A:drag", "A:drag", "A:up", "A:click", "A:end"] },
        { "70,70,down 250,70,down 250,70,up", ["A:enter", "A:down", "A:exit", "B:enter", "A:begin", "A:drag", "A:up", "A:end"] },
        { "160,200,down 160,200,up", [] },
    };

    [WindowTheory]
    [MemberData(nameof(Gestures))]
    public void The_layout_is_drawn_and_the_pointer_reaches_the_right_node(string gesture, string[] expected)
    {
        string[] steps = gesture.Split(' ');
        string shot = Path.Combine(_content.Root, "shot.png");
        PointerProbe.Log.Clear();
        using var host = new WindowHost(new WindowOptions("ui test", [], 320, 240));
        AssetLoaders.Current = new ContentAssetLoader(_content.Root);
        var template = (Template)AssetLoaders.Current.Load("ui/test/screen", AssetKind.Template).WaitForCompletion()!;
        template.Instantiate();
        host.PointerScript = frame =>
        {
            // The clamp repeats the last step once the gesture is over: with three steps, frame 4
            // and later frames all use step 2. Before frame 2 the pointer lies outside the screen,
            // so no early enter event is logged.
            string[] step = steps[Math.Clamp(frame - 2, 0, steps.Length - 1)].Split(',');
            Pointer.Position = frame < 2 ? new Vector2(-10, -10) : new Vector2(float.Parse(step[0]), float.Parse(step[1]));
            Pointer.IsPressed = frame >= 2 && step[2] == "down";
        };

        Assert.Equal(0, host.Run(frameLimit: steps.Length + 3, screenshotPath: shot));

        Assert.Equal(expected, PointerProbe.Log);
        var image = PngPixels.Read(shot);
        // Pixel rows run from the top while the layout counts from the bottom: y = 230 in a 240
        // pixel high picture is row 9.
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        Assert.Equal(0xFF0000u, At(30, 30));
        Assert.Equal(0xFF0000u, At(110, 110));
        Assert.NotEqual(0xFF0000u, At(125, 70));
        Assert.Equal(0x0000FFu, At(300, 230));
        // White at alpha 128 over blue gives a red part of about 128 (0x80); the range allows 16
        // either way.
        Assert.InRange((At(60, 230) >> 16) & 0xFF, 0x70u, 0x90u); // the white strip over the blue bar, half transparent
        // The block of columns 205 to 294 and rows 50 to 89 lies inside B, whose plain green never
        // counts, so the pixels counted come from the black text.
        int textPixels = Enumerable.Range(205, 90).Sum(x => Enumerable.Range(50, 40).Count(y => (At(x, y) & 0x00FF00) < 0x008000));
        Assert.True(textPixels > 40, $"only {textPixels} dark text pixels on the green square");
    }
}

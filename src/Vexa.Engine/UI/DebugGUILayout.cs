using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Controls of the immediate-mode debug GUI: buttons, labels, sliders, text areas and scroll views, stacked from the
/// top of the screen in the order code asks for them during a frame (boxes of <see cref="DebugGUI.GetLayoutRect"/>).
/// A button answers true in the frame the main mouse button goes down over it; a slider follows the held button.
/// The window host draws the frame's controls over the UI; they are forgotten when the next frame starts.
/// </summary>
public static class DebugGUILayout
{
    public const float Width = 360f;
    public const float FontSize = 18f;
    public const float ScrollStep = 40f;

    private const float TextMargin = 6f;

    private static readonly Color32 ButtonFill = new(48, 64, 92, 220);
    private static readonly Color32 LabelFill = new(0, 0, 0, 0);
    private static readonly Color32 TrackFill = new(30, 30, 36, 220);
    private static readonly Color32 KnobFill = new(200, 200, 210, 255);
    private static readonly List<DebugGUIControl> Queued = [];

    private static RectangleF? _scrollBox;
    private static float _scrollOffset;

    /// <summary>What was asked for in this frame, in order.</summary>
    public static IReadOnlyList<DebugGUIControl> Controls => Queued;

    public static bool Button(string text, float height = 40f) => Button(Next(height), text);

    /// <summary>A button at a fixed place, outside the stacked layout.</summary>
    public static bool Button(RectangleF rect, string text)
    {
        Add(rect, text, ButtonFill, Color32.White);
        return Input.GetMouseButtonDown(0) && Hit(rect);
    }

    public static void Label(string text, float height = 24f) => Add(Next(height), text, LabelFill, Color32.White);

    /// <summary>A label without background in <paramref name="colour"/> at <paramref name="fontSize"/>, one line high.</summary>
    public static void Label(string text, Color32 colour, float fontSize) =>
        Add(Next(GlyphMetrics.Current.LineHeight(fontSize) + 2f * TextMargin), text, LabelFill, colour, fontSize);

    /// <summary>A text box drawn in <paramref name="colour"/>, its lines from the top.</summary>
    public static void TextArea(string text, float height, Color32 colour) => Add(Next(height), text, TrackFill, colour);

    /// <summary>A value between <paramref name="min"/> and <paramref name="max"/>, set where the held mouse button is over the track.</summary>
    public static float HorizontalSlider(float value, float min, float max, float height = 24f)
    {
        var track = Next(height);
        if (Input.GetMouseButton(0) && Hit(track) && track.Width > 0f)
        {
            value = min + Math.Clamp((GuiMouse().X - track.X) / track.Width, 0f, 1f) * (max - min);
        }
        Add(track, string.Empty, TrackFill, Color32.White);
        float share = max > min ? Math.Clamp((value - min) / (max - min), 0f, 1f) : 0f;
        Add(new RectangleF(track.X + share * (track.Width - height / 2f), track.Y, height / 2f, track.Height), string.Empty, KnobFill, Color32.White);
        return value;
    }

    public static void Space(float pixels) => Next(pixels);

    /// <summary>
    /// Starts a box <paramref name="height"/> high whose later controls move up by the scroll; the mouse wheel over
    /// it scrolls. Answers the scroll, to be kept and given back next frame.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scroll, float height)
    {
        var box = DebugGUI.GetLayoutRect(Width, height);
        if (Hit(box))
        {
            scroll.Y = Math.Max(0f, scroll.Y - Input.MouseScrollDelta.Y * ScrollStep);
        }
        _scrollBox = box;
        _scrollOffset = box.Y - scroll.Y;
        return scroll;
    }

    /// <summary>Ends the scroll view; later controls stack below its box again.</summary>
    public static void EndScrollView()
    {
        _scrollBox = null;
        _scrollOffset = 0f;
    }

    /// <summary>Draws the frame's controls through a painter, the GUI's y down turned into the painter's y up.</summary>
    /// <summary>Measures the frame's texts before <see cref="Paint"/>, which names the characters the font must hold.</summary>
    public static void Prepare()
    {
        var metrics = GlyphMetrics.Current;
        foreach (var control in Queued)
        {
            foreach (char c in control.Text)
            {
                metrics.Advance(c, FontSize);
            }
        }
    }

    public static void Paint(IUIPainter painter, int screenHeight)
    {
        var metrics = GlyphMetrics.Current;
        foreach (var control in Queued)
        {
            if (control.Clip is { } clip)
            {
                painter.PushClip(ToScreen(clip, screenHeight));
            }
            if (control.Fill.A > 0)
            {
                Fill(painter, ToScreen(control.Rect, screenHeight), control.Fill);
            }
            DrawText(painter, metrics, control, screenHeight);
            if (control.Clip is not null)
            {
                painter.PopClip();
            }
        }
    }

    /// <summary>Forgets the controls and any open scroll view, at the start of a frame.</summary>
    internal static void Clear()
    {
        Queued.Clear();
        EndScrollView();
    }

    // Inside a scroll view the boxes stack from the view's top, moved by the scroll, and do not push the layout on.
    private static RectangleF Next(float height)
    {
        if (_scrollBox is not { } box)
        {
            return DebugGUI.GetLayoutRect(Width, height);
        }
        var rect = new RectangleF(box.X, _scrollOffset, Width, Math.Max(0f, height));
        _scrollOffset += rect.Height;
        return rect;
    }

    private static void Add(RectangleF rect, string text, Color32 fill, Color32 textColour, float fontSize = FontSize) =>
        Queued.Add(new DebugGUIControl(rect, text, fill, textColour, _scrollBox, fontSize));

    private static bool Hit(RectangleF rect)
    {
        var mouse = GuiMouse();
        return rect.Contains(mouse.X, mouse.Y) && (_scrollBox is not { } box || box.Contains(mouse.X, mouse.Y));
    }

    private static Vector2 GuiMouse() => new(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);

    private static RectangleF ToScreen(RectangleF rect, int screenHeight) =>
        new(rect.X, screenHeight - rect.Bottom, rect.Width, rect.Height);

    private static void Fill(IUIPainter painter, RectangleF rect, Color32 colour)
    {
        Span<Vector2> corners = [new(rect.Left, rect.Top), new(rect.Left, rect.Bottom), new(rect.Right, rect.Bottom), new(rect.Right, rect.Top)];
        Span<UIVertex> vertices = stackalloc UIVertex[6];
        int count = QuadMesh.Whole(corners, Vector2.Zero, Vector2.One, vertices);
        painter.DrawTriangles(UITextureRef.None, vertices[..count], colour, null);
    }

    // The painter's glyph corners are screen pixels from the lower left, y up, at each glyph cell's upper-left corner.
    private static void DrawText(IUIPainter painter, IGlyphMetrics metrics, DebugGUIControl control, int screenHeight)
    {
        float line = metrics.LineHeight(control.FontSize);
        float x = control.Rect.X + TextMargin;
        float y = control.Rect.Y + TextMargin;
        foreach (char c in control.Text)
        {
            if (c == '\n')
            {
                x = control.Rect.X + TextMargin;
                y += line;
                continue;
            }
            if (y + line > control.Rect.Bottom)
            {
                return;
            }
            painter.DrawGlyph(c, new Vector2(x, screenHeight - y), control.FontSize, 0f, control.TextColour);
            x += metrics.Advance(c, control.FontSize);
        }
    }
}

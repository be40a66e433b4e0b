using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The immediate-mode debug GUI: code draws lines and circles during a frame (in GUI coordinates, pixels from the
/// upper-left corner of the screen, y down) and reserves boxes of a simple layout that stacks them from the top; the
/// window host draws what was asked over the UI and forgets it at the end of the frame.
/// </summary>
public static class DebugGUI
{
    private static readonly List<DebugGUIShape> Queued = [];
    private static float _layoutY;

    /// <summary>What was asked for in this frame, in order.</summary>
    public static IReadOnlyList<DebugGUIShape> Shapes => Queued;

    public static void DrawLine(Vector2 from, Vector2 to, Color32 colour, int width, bool antiAlias = false) =>
        Queued.Add(new DebugGUIShape(from, to, 0, colour, Math.Max(1, width), antiAlias, 0));

    /// <summary>A circle outline drawn with <paramref name="segmentsPerQuarter"/> straight pieces per quarter.</summary>
    public static void DrawCircle(Vector2 centre, int radius, Color32 colour, int width, bool antiAlias, int segmentsPerQuarter) =>
        Queued.Add(new DebugGUIShape(centre, centre, Math.Max(0, radius), colour, Math.Max(1, width), antiAlias, Math.Max(1, segmentsPerQuarter)));

    /// <summary>Reserves a box of the layout, <paramref name="width"/> × <paramref name="height"/>, below the last one.</summary>
    public static System.Drawing.RectangleF GetLayoutRect(float width, float height)
    {
        var rect = new System.Drawing.RectangleF(0f, _layoutY, Math.Max(0f, width), Math.Max(0f, height));
        _layoutY += rect.Height;
        return rect;
    }

    /// <summary>Draws the frame's shapes through a painter, the GUI's y down turned into the painter's y up.</summary>
    public static void Paint(IUIPainter painter, int screenHeight)
    {
        foreach (var shape in Queued)
        {
            shape.Paint(painter, screenHeight);
        }
    }

    /// <summary>Forgets the shapes and the layout, at the start of a frame.</summary>
    internal static void Clear()
    {
        Queued.Clear();
        _layoutY = 0f;
    }
}

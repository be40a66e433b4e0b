using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace SGF.UI.SGUI;

/// <summary>
/// A polyline of 2D points that draws itself into a rectangle of the debug GUI: x from the smallest to the largest x
/// across the rectangle, larger y higher. A range that is flat on an axis (all points share their x, or their y) is
/// drawn along the middle of the rectangle on that axis.
/// </summary>
public sealed class GUICurve
{
    private readonly List<Vector2> m_source = [];
    private float m_maxX = -float.MaxValue;
    private float m_minX = float.MaxValue;
    private float m_maxY = -float.MaxValue;
    private float m_minY = float.MaxValue;

    public GUICurve()
    {
    }

    public GUICurve(IEnumerable<Vector2>? points) => AddRangePoint(points);

    /// <summary>Kept for its owner; drawing does not read it.</summary>
    public bool AntiAlias { get; set; }

    /// <summary>A free slot for the owner.</summary>
    public object? state { get; set; }

    public Color32 lineColor { get; set; } = new(255, 0, 0, 255);

    public Color32 pointColor { get; set; } = new(255, 0, 0, 255);

    public int lineWidth { get; set; } = 2;

    /// <summary>Radius of the point markers; 0 draws none.</summary>
    public int pointRadius { get; set; }

    /// <summary>First point drawn.</summary>
    public int minScope { get; set; }

    /// <summary>End of the points drawn (exclusive); 0 for all.</summary>
    public int maxScope { get; set; }

    public float MinX => m_minX;

    public float MinY => m_minY;

    public float MaxX => m_maxX;

    public float MaxY => m_maxY;

    public int Length => m_source.Count;

    public IReadOnlyList<Vector2> Source => m_source;

    public void AddPoint(Vector2 point)
    {
        m_source.Add(point);
        m_maxX = MathF.Max(m_maxX, point.X);
        m_minX = MathF.Min(m_minX, point.X);
        m_maxY = MathF.Max(m_maxY, point.Y);
        m_minY = MathF.Min(m_minY, point.Y);
    }

    public void AddRangePoint(IEnumerable<Vector2>? points)
    {
        foreach (var point in points ?? [])
        {
            AddPoint(point);
        }
    }

    /// <summary>Sets the y range; later points can still widen it.</summary>
    public void SetRangeY(float min, float max)
    {
        m_minY = min;
        m_maxY = max;
    }

    public void Clear()
    {
        m_source.Clear();
        m_maxX = -float.MaxValue;
        m_minX = float.MaxValue;
        m_maxY = -float.MaxValue;
        m_minY = float.MaxValue;
    }

    public void Draw(RectangleF rect) => Draw(lineWidth, pointRadius, minScope, maxScope, rect, lineColor, pointColor);

    /// <summary>Lines from point to point of the range, with a marker on each point after the first when the radius is positive.</summary>
    public void Draw(int width, int radius, int from, int to, RectangleF rect, Color32 colour, Color32 markerColour)
    {
        int n = m_source.Count;
        if (n < 2)
        {
            return;
        }
        int end = to > n || to < 1 ? n : to;
        int start = from >= 0 && from < n ? from : 0;
        if (end - start < 2)
        {
            return;
        }

        Vector2 previous = Map(m_source[start], rect);
        for (int i = start + 1; i < end; i++)
        {
            Vector2 current = Map(m_source[i], rect);
            DebugGUI.DrawLine(previous, current, colour, width);
            if (radius > 0)
            {
                DebugGUI.DrawCircle(current, radius, markerColour, width, false, 3);
            }
            previous = current;
        }
    }

    /// <summary>Reserves a box of the debug GUI's layout and draws the curve into it.</summary>
    public void DrawLayout(float width, float height) => Draw(DebugGUI.GetLayoutRect(width, height));

    private Vector2 Map(Vector2 point, RectangleF rect)
    {
        float spanX = m_maxX - m_minX;
        float spanY = m_maxY - m_minY;
        // A flat axis would divide by zero and draw at infinity: its points go to the middle. A reversed range flips the curve.
        float x = spanX != 0f ? rect.X + rect.Width / spanX * (point.X - m_minX) : rect.X + rect.Width / 2f;
        float y = spanY != 0f ? rect.Y + rect.Height - rect.Height / spanY * (point.Y - m_minY) : rect.Y + rect.Height / 2f;
        return new Vector2(x, y);
    }
}

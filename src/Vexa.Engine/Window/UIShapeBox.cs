namespace Vexa.Engine;

/// <summary>
/// The window pixels a UI shape may write, as whole pixels from <see cref="Left"/>, <see cref="Top"/> up to but not
/// including <see cref="Right"/>, <see cref="Bottom"/> (y down), with a pixel to spare on every side for the rounding of
/// the rasterizer's edges: two shapes whose boxes do not overlap share no pixel.
/// </summary>
internal readonly record struct UIShapeBox(int Left, int Top, int Right, int Bottom)
{
    // Far enough out to hold any shape on any window, near enough that sums of it stay within an int.
    private const int Reach = 1 << 24;

    /// <summary>The box of a shape whose position cannot be trusted: every pixel.</summary>
    public static readonly UIShapeBox Everything = new(-Reach, -Reach, Reach, Reach);

    /// <summary>The box round the vertices' positions.</summary>
    public static UIShapeBox Around(ReadOnlySpan<UIBatchVertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return Everything;
        }

        float left = float.PositiveInfinity, top = float.PositiveInfinity, right = float.NegativeInfinity, bottom = float.NegativeInfinity;
        foreach (var vertex in vertices)
        {
            left = MathF.Min(left, vertex.X);
            right = MathF.Max(right, vertex.X);
            top = MathF.Min(top, vertex.Y);
            bottom = MathF.Max(bottom, vertex.Y);
        }
        if (!float.IsFinite(left) || !float.IsFinite(right) || !float.IsFinite(top) || !float.IsFinite(bottom)
            || MathF.Max(MathF.Abs(left), MathF.Max(MathF.Abs(right), MathF.Max(MathF.Abs(top), MathF.Abs(bottom)))) >= Reach)
        {
            return Everything;
        }
        return new UIShapeBox((int)MathF.Floor(left) - 1, (int)MathF.Floor(top) - 1, (int)MathF.Ceiling(right) + 1, (int)MathF.Ceiling(bottom) + 1);
    }

    public bool Overlaps(UIShapeBox other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public UIShapeBox Union(UIShapeBox other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
}

using SGF;

namespace SkillEditor;

/// <summary>
/// A random range of two values, X from <see cref="MinX"/> up to but not including <see cref="MaxX"/> and Y likewise,
/// each divided by the caller's ratio (100 for centimetres, 1 for degrees).
/// </summary>
public sealed class RandomVector2
{
    public int MinX;

    public int MaxX;

    public int MinY;

    public int MaxY;

    private bool _reportedSwap;

    /// <summary>One draw from the range; a minimum above its maximum is taken the other way round.</summary>
    public (float X, float Y) Draw(Random random, float ratio)
    {
        if ((MinX > MaxX || MinY > MaxY) && !_reportedSwap)
        {
            _reportedSwap = true;
            Debuger.LogWarning($"RandomVector2 range X [{MinX}, {MaxX}] Y [{MinY}, {MaxY}] has a minimum above its maximum; drawn the other way round");
        }
        return (Between(random, MinX, MaxX) / ratio, Between(random, MinY, MaxY) / ratio);
    }

    private static int Between(Random random, int a, int b)
    {
        int low = Math.Min(a, b);
        int high = Math.Max(a, b);
        return low == high ? low : random.Next(low, high);
    }
}

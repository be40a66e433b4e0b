using System.Numerics;

namespace Vexa.Client.Views;

/// <summary>
/// Draws from the curved flight's ranges as the skill files give them: a control point's range is a vector (across,
/// along, spread) in centimetres, each axis drawn from its value less the spread up to but not including its value plus
/// the spread (no spread gives the value); the roll's range is (minimum, maximum) in degrees.
/// </summary>
public static class BezierRange
{
    public static Vector2 Draw(Vector3 range, Random random)
    {
        int spread = (int)MathF.Abs(range.Z);
        return new Vector2(Between((int)range.X - spread, (int)range.X + spread, random), Between((int)range.Y - spread, (int)range.Y + spread, random));
    }

    public static float DrawAngle(Vector2 range, Random random) => Between((int)MathF.Min(range.X, range.Y), (int)MathF.Max(range.X, range.Y), random);

    private static int Between(int min, int max, Random random) => max > min ? random.Next(min, max) : min;
}

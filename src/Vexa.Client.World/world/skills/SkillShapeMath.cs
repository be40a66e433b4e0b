using System.Numerics;

namespace Vexa.Client.Skills;

/// <summary>The vector arithmetic the skill shapes share.</summary>
public static class SkillShapeMath
{
    /// <summary>Below this length a vector has no direction.</summary>
    public const float DirectionEpsilon = 1e-5f;

    public const float RadToDeg = 57.29578f;

    /// <summary>The unit vector of a direction; the zero vector for one of length 1e-5 or less.</summary>
    public static Vector3 Normalized(Vector3 direction)
    {
        float length = direction.Length();
        return length > DirectionEpsilon ? direction / length : Vector3.Zero;
    }

    /// <summary>The direction of a server angle (whole degrees of atan2(z, x)).</summary>
    public static Vector3 AngleToDirection(int degrees)
    {
        double radians = degrees / (double)RadToDeg;
        return new Vector3((float)Math.Cos(radians), 0, (float)Math.Sin(radians));
    }

    /// <summary>The right-hand side of a forward direction on the ground.</summary>
    public static Vector3 RightOf(Vector3 forward) => Normalized(new Vector3(forward.Z, 0, -forward.X));
}

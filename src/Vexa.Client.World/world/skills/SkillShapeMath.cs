using System.Numerics;
using Vexa.Client.Framework;

namespace Vexa.Client.Skills;

/// <summary>The vector arithmetic the skill shapes share.</summary>
public static class SkillShapeMath
{
    public const float RadToDeg = 57.29578f;

    /// <summary>The direction of a server angle (whole degrees of atan2(z, x)).</summary>
    public static Vector3 AngleToDirection(int degrees)
    {
        double radians = degrees / (double)RadToDeg;
        return new Vector3((float)Math.Cos(radians), 0, (float)Math.Sin(radians));
    }

    /// <summary>The right-hand side of a forward direction on the ground.</summary>
    public static Vector3 RightOf(Vector3 forward) => MathUtilities.Normalized(new Vector3(forward.Z, 0, -forward.X));
}

using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>Inside a sphere widened by the unit's own model radius; a radius of 0 or less holds nobody.</summary>
public readonly struct ModelRadiusCircleShapeTest(Vector3 center, float radius) : ISkillShapeTest
{
    public bool Contains(AOIEntityObject unit) => MathUtilities.CalIntersection(unit.Position(), unit.ModelRadius, center, radius);
}

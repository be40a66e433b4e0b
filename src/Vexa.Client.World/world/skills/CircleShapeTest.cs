using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>Inside a sphere: strictly nearer to the centre than the radius (metres).</summary>
public readonly struct CircleShapeTest(Vector3 center, float radius) : ISkillShapeTest
{
    public bool Contains(AOIEntityObject unit) => MathUtilities.CircleAttack(unit.Position(), center, radius);
}

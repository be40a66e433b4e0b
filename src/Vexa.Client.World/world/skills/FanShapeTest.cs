using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// Inside a fan (a ring fan when the inner radius is above 0): nearer than the outer radius, not nearer than the inner
/// one, and less than the half-angle (degrees) off the direction. A unit on the centre counts as 90 degrees off.
/// </summary>
public readonly struct FanShapeTest(Vector3 center, Vector3 direction, float halfAngle, float radius, float innerRadius = 0) : ISkillShapeTest
{
    private readonly Vector3 _direction = MathUtilities.Normalized(direction);

    public bool Contains(AOIEntityObject unit)
        => MathUtilities.RingFanAttact(center, _direction, unit.Position(), halfAngle, radius, innerRadius);
}

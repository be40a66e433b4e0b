using System.Numerics;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// Inside a fan (a ring fan when the inner radius is above 0): nearer than the outer radius, not nearer than the inner
/// one, and less than the half-angle (degrees) off the direction. A unit on the centre counts as 90 degrees off.
/// </summary>
public readonly struct FanShapeTest : ISkillShapeTest
{
    private readonly Vector3 _center;
    private readonly Vector3 _direction;
    private readonly float _halfAngle;
    private readonly float _outerSquared;
    private readonly float _innerSquared;

    public FanShapeTest(Vector3 center, Vector3 direction, float halfAngle, float radius, float innerRadius = 0)
    {
        _center = center;
        _direction = SkillShapeMath.Normalized(direction);
        _halfAngle = halfAngle;
        _outerSquared = radius * radius;
        _innerSquared = innerRadius * innerRadius;
    }

    public bool Contains(AOIEntityObject unit)
    {
        var offset = unit.Position() - _center;
        float squared = offset.LengthSquared();
        if (squared >= _outerSquared || squared < _innerSquared)
        {
            return false;
        }
        float cosine = Math.Clamp(Vector3.Dot(_direction, SkillShapeMath.Normalized(offset)), -1f, 1f);
        return MathF.Acos(cosine) * SkillShapeMath.RadToDeg < _halfAngle;
    }
}

using System.Numerics;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>Inside a rectangle from a start line: ahead of it (not on it) up to the length, within half the width to either side.</summary>
public readonly struct RectangleShapeTest : ISkillShapeTest
{
    private readonly Vector3 _start;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly float _length;
    private readonly float _halfWidth;

    public RectangleShapeTest(Vector3 start, Vector3 forward, Vector3 right, float length, float width)
    {
        _start = start;
        _forward = SkillShapeMath.Normalized(forward);
        _right = SkillShapeMath.Normalized(right);
        _length = length;
        _halfWidth = width / 2;
    }

    public bool Contains(AOIEntityObject unit)
    {
        var offset = unit.Position() - _start;
        float ahead = Vector3.Dot(offset, _forward);
        return ahead > 0 && ahead <= _length && MathF.Abs(Vector3.Dot(offset, _right)) <= _halfWidth;
    }
}

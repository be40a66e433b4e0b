using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>Inside a rectangle from a start line: ahead of it (not on it) up to the length, within half the width to either side.</summary>
public readonly struct RectangleShapeTest(Vector3 start, Vector3 forward, Vector3 right, float length, float width) : ISkillShapeTest
{
    public bool Contains(AOIEntityObject unit)
        => MathUtilities.RectangleAttack(start, forward, right, unit.Position(), length, width);
}

/*
 * Adds an Angle to the two radii of ShapeHollowCircle.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ShapeRingFan
{
    public int MinRadius;

    public int MaxRadius;

    public int Angle;
}

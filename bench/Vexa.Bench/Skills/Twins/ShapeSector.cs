/*
 * Holds one radius and an angle, without an inner radius.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ShapeSector
{
    public int Radius;

    public int Angle;
}

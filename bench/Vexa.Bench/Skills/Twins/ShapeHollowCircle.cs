/*
 * Holds inner and outer radii, without an angle.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ShapeHollowCircle
{
    public int MinRadius;

    public int MaxRadius;
}

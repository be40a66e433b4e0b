/*
 * Holds the arrow dimensions used by ShapeSerialize.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ShapeArrow
{
    public int Length;

    public int Width;
}

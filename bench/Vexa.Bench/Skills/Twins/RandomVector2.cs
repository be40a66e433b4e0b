/*
 * Holds independent integer bounds for X and Y.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class RandomVector2
{
    public int MinX;

    public int MaxX;

    public int MinY;

    public int MaxY;
}

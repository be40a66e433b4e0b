/*
 * Describes summoning SummonID at given positions; FactionRelation starts at -1, not at the int
 * default of zero.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSummonMonster
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray = new();

    public int FactionRelation = -1;

    public int SummonID;

    public OutputKey? OutputKey = new();
}

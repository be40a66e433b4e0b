using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSummonMonster
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray;

    public int FactionRelation;

    public int SummonID;

    public OutputKey? OutputKey;
}

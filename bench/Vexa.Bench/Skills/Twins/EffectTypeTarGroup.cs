using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeTarGroup
{
    public List<string>? GetOutputKey;

    public InputKey? Tar1;

    public TransTargetIsHit TransTargetIsHit1;

    public InputKey? Tar2;

    public TransTargetIsHit TransTargetIsHit2;

    public TarGroupOperType Operation;

    public OutputKey? OutputKey;
}

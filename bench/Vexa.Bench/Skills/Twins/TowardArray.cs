using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TowardArray
{
    public InputKey? TargetKey;

    public TransTargetIsHit TransTargetIsHit;

    public InputKey? TowardKey;

    public int TowardOffset;
}

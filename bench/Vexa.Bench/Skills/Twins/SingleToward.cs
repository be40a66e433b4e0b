using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SingleToward
{
    public InputKey? TargetKey;

    public InputKey? TowardKey;

    public int TowardOffset;
}

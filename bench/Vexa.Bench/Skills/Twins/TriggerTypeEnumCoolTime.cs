/*
 * Both the target and the value are input keys, not plain numbers.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumCoolTime
{
    public InputKey? Tar = new();

    public InputKey? Value = new();
}

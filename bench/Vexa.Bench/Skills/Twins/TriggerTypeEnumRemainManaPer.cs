/*
 * Has the same three fields as TriggerTypeEnumRemainBlood, but is a separate type.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumRemainManaPer
{
    public InputKey? Tar = new();

    public CompOperator CompOperator;

    public int Value;
}

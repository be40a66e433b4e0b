/*
 * Pairs a target key with one BattleState value, without an operator.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumState
{
    public InputKey? Tar = new();

    public BattleState Value;
}

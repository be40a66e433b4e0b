/*
 * Compares against an integer Value; IsGroup, false at first, qualifies the comparison.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumBuffID
{
    public InputKey? Tar = new();

    public CompOperator CompOperator;

    public bool IsGroup;

    public int Value;
}

/*
 * Holds a runtime type, an input key, an operator and the integer to compare with.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumIntNode
{
    public TriRuntimeType RuntimeType;

    public InputKey? InputKey = new();

    public CompOperator CompOperator;

    public int Val;
}

/*
 * Combines a list of input values with an operation given as text; OperationProcess starts null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeOperationValueToKey
{
    public List<string>? GetOutputKey;

    public List<InputKey>? ValueList = [];

    public string? OperationProcess;

    public OutputKey? OutputKey = new();
}

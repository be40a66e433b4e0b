/*
 * Applies one change kind to an array of property amounts, which is null until set.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeProp
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public PropChangeType PropChangeType;

    public BattleProp[]? ChangeProp;
}

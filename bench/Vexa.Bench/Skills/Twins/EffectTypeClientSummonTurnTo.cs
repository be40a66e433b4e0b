/*
 * Describes turning the summons listed in Index, with separate turn and look times and an input
 * key for the target.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeClientSummonTurnTo
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public List<int>? Index = [];

    public int TurnTime;

    public int LookTime;

    public OutputKey? OutputKey = new();
}

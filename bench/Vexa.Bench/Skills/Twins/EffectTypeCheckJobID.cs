/*
 * Pairs an input key with one literal JobID to check, plus an output key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCheckJobID
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public int JobID;

    public OutputKey? OutputKey = new();
}

/*
 * Attaches a list of hit effects to a list of indexes; both start empty, not null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeClientSummonEffect
{
    public List<string>? GetOutputKey;

    public List<int>? Index = [];

    public List<EffectTypeHitEffect>? HitEffect = [];
}

/*
 * Names one animation for a list of integer indexes, and has no OutputKey.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeClientSummonAnim
{
    public List<string>? GetOutputKey;

    public List<int>? Index = [];

    public string? Anim;
}

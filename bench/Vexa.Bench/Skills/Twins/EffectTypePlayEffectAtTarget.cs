/*
 * Describes playing effects on the targets under CheckKey; the HitEffect array starts null, not
 * empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypePlayEffectAtTarget
{
    public List<string>? GetOutputKey;

    public InputKey? CheckKey = new();

    public EffectTypeHitEffect[]? HitEffect;

    public OutputKey? OutputKey = new();
}

/*
 * Holds targets, a group and a damage text id for a mana change; GroupIDKey starts null, the hit
 * effect list empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeMana
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public int DamageTextID;

    public List<EffectTypeHitEffect>? HitEffect = [];

    public OutputKey? OutputKey = new();
}

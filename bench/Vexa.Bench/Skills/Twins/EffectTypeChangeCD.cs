/*
 * Holds targets, a change kind and a cooldown group; GroupIDKey starts null while the hit effect
 * list starts empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeCD
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public CDChangeType ChangeType;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public List<EffectTypeHitEffect>? HitEffect = [];
}

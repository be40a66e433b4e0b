/*
 * Describes healing; it resembles EffectTypeDamage in targets, group ID and hit effects but has no
 * event fields.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeTreat
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public int FlutteringWordsID;

    public List<EffectTypeHitEffect>? HitEffect = [];

    public OutputKey? OutputKey = new();
}

/*
 * Holds a damage entry that, unlike EffectTypeDamage, has no target key, hit effects or event
 * fields.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeDamageSecond
{
    public List<string>? GetOutputKey;

    public int FlutteringWordsID;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public bool IsSpecial;

    public OutputKey? OutputKey = new();
}

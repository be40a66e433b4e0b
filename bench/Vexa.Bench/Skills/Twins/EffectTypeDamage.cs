/*
 * Describes damage to the targets under an input key, with a group ID, hit effects and an event
 * name and ID.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeDamage
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public int GroupID;

    /// <summary>
    /// Null in a new instance, unlike HitEffect, which starts empty.
    /// </summary>
    public InputKey[]? GroupIDKey;

    public int FlutteringWordsID;

    public bool isActor = true;

    public List<EffectTypeHitEffect>? HitEffect = [];

    public bool IsSpecial;

    public OutputKey? OutputKey = new();

    public string? EventName;

    public uint EventID;
}

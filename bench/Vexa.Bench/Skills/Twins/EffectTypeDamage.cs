using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeDamage
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public int FlutteringWordsID;

    public bool isActor;

    public List<EffectTypeHitEffect>? HitEffect;

    public bool IsSpecial;

    public OutputKey? OutputKey;

    public string? EventName;

    public uint EventID;
}

/*
 * Holds one effect's ids, timings, labels and keys beside its type-specific settings.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectData
{
    public int EffectID;

    public string? Desc = string.Empty;

    /// <summary>
    /// Null until set and then written as nil, whereas InputKeys and OutputKeys start as empty
    /// arrays.
    /// </summary>
    public int[]? Next;

    public int ServerPreTime;

    public int ClientDelayTime;

    public int ServerNextDelayTime;

    public bool SaveSkill;

    public bool IsStageCancel;

    public EffectLabel[]? EffectLabels;

    public EffectType EffectType;

    /// <summary>
    /// Separate from EffectType; nothing here keeps the two in agreement.
    /// </summary>
    public BaseEffectType? BaseEffect;

    public List<string>? InputKeys = [];

    public List<string>? OutputKeys = [];

    public int ServerExecuteTime;

    public int ClinetExecuteTime;

    public int EffectEndTime;
}

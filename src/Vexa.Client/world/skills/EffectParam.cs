/*
 * Holds one effect's settable values, which EffectUtils and EffectResultUtils read through the
 * read-only I_EffectParam.
 */
using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>A plain effect record of a stage.</summary>
public sealed class EffectParam : I_EffectParam
{
    public SkillStage? ExtraData { get; set; }

    /// <summary>
    /// Keys the execute record, so effects with the same id on one blackboard share results.
    /// </summary>
    public int EffectID { get; set; }

    public E_SkillEffect SkillEffectType { get; set; }

    /// <summary>
    /// EffectUtils matches on its runtime type; null or another type gives no warning rings or
    /// collision positions.
    /// </summary>
    public BaseEffectType? BaseEffect { get; set; }

    public string OutputKey { get; set; } = string.Empty;

    public IReadOnlyList<string> InputKeys { get; set; } = [];

    public ulong Builder { get; set; }

    public ulong Owner { get; set; }

    public E_StageType StageType { get; set; }

    public string UniqueKey { get; set; } = string.Empty;
}

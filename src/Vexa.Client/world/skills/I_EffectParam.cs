using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>One effect of a stage as the runtime hands it to the unit that carries it out.</summary>
public interface I_EffectParam
{
    /// <summary>The stage the effect belongs to.</summary>
    SkillStage? ExtraData { get; }

    int EffectID { get; }

    E_SkillEffect SkillEffectType { get; }

    /// <summary>The effect's typed parameters from the skill data.</summary>
    BaseEffectType? BaseEffect { get; }

    string OutputKey { get; }

    IReadOnlyList<string> InputKeys { get; }

    ulong Builder { get; }

    ulong Owner { get; }

    E_StageType StageType { get; }

    string UniqueKey { get; }
}

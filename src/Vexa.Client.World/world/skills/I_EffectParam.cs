using SkillEditor;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>One invocation of a logic effect as the runtime hands it to the unit that carries it out.</summary>
public interface I_EffectParam
{
    EffectData? EffectData { get; }

    int EffectID { get; }

    string EffectIDStr { get; }

    /// <summary>The key of the run that made it, an underscore and the effect id.</summary>
    string UniqueKey { get; }

    E_SkillEffect SkillEffectType { get; }

    /// <summary>The effect's typed parameters from the skill data.</summary>
    BaseEffectType? BaseEffect { get; }

    /// <summary>The effects that follow: the first on success, the second on failure.</summary>
    IReadOnlyList<int> Next { get; }

    int ClientDelayTime { get; }

    int ClientExecuteTime { get; }

    int ServerNextDelayTime { get; }

    int EffectEndTime { get; }

    int EffectRuntTime { get; }

    bool SaveSkill { get; }

    string OutputKey { get; }

    IReadOnlyList<string> InputKeys { get; }

    ulong Builder { get; }

    ulong Owner { get; }

    /// <summary>The caller's extra object: the stage the effect belongs to, when a stage played it.</summary>
    object? ExtraData { get; }

    bool IsPrepare { get; }

    E_StageType StageType { get; }

    bool CanMarkInvalid { get; }

    void Reset();

    EffectParam Clone();
}

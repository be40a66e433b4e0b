namespace Vexa.LocalServer.Game;

/// <summary>
/// A skill as the game server runs it: its cooldown and key, the mana a cast spends, the buff conditions a cast needs, and
/// its stages one after another, each with the effects the server decides. The cast lasts until its last stage's time is over.
/// </summary>
public sealed record SkillRecord(int SkillId, int CooldownMilli, int CooldownKey, IReadOnlyList<SkillStageRecord> Stages, int ManaCost = 0)
{
    /// <summary>The conditions on the caster's buffs that a cast needs, all of them; none: it needs none.</summary>
    public IReadOnlyList<BuffCondition> BuffConditions { get; init; } = [];

    /// <summary>The id of the stage a cast starts in; 0 for a skill without stages.</summary>
    public int FirstStageId => Stages.Count > 0 ? Stages[0].StageId : 0;

    /// <summary>Milliseconds from the cast's start to the end of its last stage.</summary>
    public int TotalMilli => Stages.Count > 0 ? Stages[^1].StartMilli + Stages[^1].DurationMilli : 0;
}

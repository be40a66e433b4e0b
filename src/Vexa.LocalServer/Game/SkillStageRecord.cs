namespace Vexa.LocalServer.Game;

/// <summary>One stage of a skill: its id, when it starts after the cast's start and how long it runs (ms), and its server effects.</summary>
public sealed record SkillStageRecord(int StageId, int StartMilli, int DurationMilli, IReadOnlyList<SkillEffectRecord> Effects);

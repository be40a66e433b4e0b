namespace Vexa.LocalServer.Game;

/// <summary>A skill as the game server runs it: its cooldown and key, and its first stage's id and time (ms).</summary>
public sealed record SkillRecord(int SkillId, int CooldownMilli, int CooldownKey, int StageMilli, int FirstStageId);

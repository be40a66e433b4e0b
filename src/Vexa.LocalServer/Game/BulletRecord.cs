namespace Vexa.LocalServer.Game;

/// <summary>A bullet as the game server flies it: its longest flight (ms), its speed (m/s) and the stages it runs on its hit.</summary>
public sealed record BulletRecord(int BulletId, int TimeMilli, float MetresPerSecond, IReadOnlyList<SkillStageRecord> Stages);

namespace Vexa.LocalServer.Game;

/// <summary>
/// What the server's monsters fight by, from the monster and AI tables: the skills they cast, how near a player must
/// come before they turn on it (the AI's scan range), how near they walk in before they strike, how far they follow a
/// player from their post, and how fast they run; metres and metres per second.
/// </summary>
public sealed record MonsterRow(uint MonsterId, IReadOnlyList<int> Skills, float ScanRange, float AttackRange, float HomeRange, float RunSpeed);

namespace Vexa.LocalServer.Game;

/// <summary>What a hit did to a monster: the health it lost, whether it died of it, its configuration id and the health it has left.</summary>
public sealed record MonsterHurt(long Lost, bool Killed, uint ConfigId, long HealthLeft);

namespace Vexa.LocalServer.Game;

/// <summary>What drinking a potion does: the health it gives back and the milliseconds before the next may be drunk.</summary>
public readonly record struct Potion(long Heal, long CooldownMs);

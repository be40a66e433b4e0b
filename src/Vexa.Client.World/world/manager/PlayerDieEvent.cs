namespace Vexa.Client.World;

/// <summary>The world entity manager's player-death event: the dying player's entity id.</summary>
public delegate void PlayerDieEvent(ulong playerId);

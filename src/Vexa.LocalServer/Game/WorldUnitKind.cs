namespace Vexa.LocalServer.Game;

/// <summary>The kinds of unit the local world holds, named as the client's entity types are.</summary>
public enum WorldUnitKind
{
    Player,
    Npc,
    Monster,
    Interact,
    BulletEntity,
    Partner,
}

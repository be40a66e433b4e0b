/*
 * Kinds other than None each take their own bit, so Player | Monster gives 10.
 */
namespace Vexa.Client.World;

/// <summary>Entity kinds as bit flags.</summary>
[Flags]
public enum E_EntityType
{
    None = 0,
    RoomSpace = 1,
    Player = 2,
    Npc = 4,
    Monster = 8,
    BulletEntity = 16,
    Interact = 32,
    Summon = 64,
    Partner = 128,
    GVEBoss = 256,
    Robot = 512,
    ClientSummon = 4096,
}

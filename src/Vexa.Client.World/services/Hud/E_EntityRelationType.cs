namespace Vexa.Client.Services;

/// <summary>How a unit stands to the main player, which picks its overhead bar's look.</summary>
public enum E_EntityRelationType
{
    None = 0,
    MonsterNormal = 1,
    MonsterElite = 2,
    MonsterBoss = 3,
    MonsterOtherFriendly = 4,
    NPC = 5,
    PlayerMain = 6,
    PlayerOtherFriendly = 7,
    PlayerOtherHostility = 8,
    SummonMainPlayer = 9,
    SummonOtherFriendly = 10,
    SummonOtherHostility = 11,
    PartnerMainPlayer = 12,
    PartnerOtherFriendly = 13,
    PartnerOtherHostility = 14,
}

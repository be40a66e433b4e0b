namespace Vexa.Client.Skills;

/// <summary>Which units a skill may select, by side and kind.</summary>
public enum SelectType
{
    Friend = 1,
    Enemy = 2,
    All = 3,
    FriendPlayer = 4,
    EnemyPlayer = 5,
    AllPlayer = 6,
    FriendBullet = 7,
    EnemyBullet = 8,
    AllBullet = 9,
    FriendlyTeam = 10,
}

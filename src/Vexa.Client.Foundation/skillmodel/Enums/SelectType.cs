namespace SkillEditor;

/// <summary>The SelectType values of the skill documents, in the order of their drop-down list.</summary>
public enum SelectType
{
    /// <summary>friendly side</summary>
    Friend = 1,
    /// <summary>enemy side</summary>
    Enemy = 2,
    /// <summary>everyone</summary>
    All = 3,
    FriendPlayer = 4,
    EnemyPlayer = 5,
    /// <summary>all players</summary>
    AllPlayer = 6,
    FriendBullet = 7,
    EnemyBullet = 8,
    /// <summary>all bullets</summary>
    AllBullet = 9,
    /// <summary>friendly teammates</summary>
    FriendlyTeam = 10,
}

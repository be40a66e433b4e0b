namespace SkillEditor;

/// <summary>The AnimState values of the skill documents, in the order of their drop-down list.</summary>
public enum AnimState
{
    /// <summary>idle at rest</summary>
    Idle = 1,
    /// <summary>idle in battle</summary>
    BattleIdle = 2,
    /// <summary>strolling</summary>
    WanderMoving = 3,
    /// <summary>moving at rest</summary>
    SingleMoving = 4,
    /// <summary>moving in battle</summary>
    BattleMoving = 5,
    /// <summary>hurt</summary>
    Hurt = 6,
    /// <summary>dying</summary>
    Deading = 7,
    /// <summary>idle with weapon sheathed</summary>
    WeaponRetractionIdle = 8,
    /// <summary>moving with weapon sheathed</summary>
    WeaponRetractionMoving = 9,
}

namespace SkillEditor;

/// <summary>The BulletLabel values of the skill documents, in the order of their drop-down list.</summary>
public enum BulletLabel
{
    /// <summary>shadow</summary>
    Shadow = 1,
    /// <summary>returning shadow</summary>
    BackShadow = 2,
    /// <summary>a hero's healing orb</summary>
    LinStreatball = 910011,
    /// <summary>a hero's healing ring</summary>
    MuYTreatRing = 4099011,
    /// <summary>a hero's damage ring</summary>
    MuYHurtRing = 4099012,
    /// <summary>the map may destroy the bullet</summary>
    DeadWithMap = 10000,
}

namespace Vexa.Client.Skills;

/// <summary>The unit states whose animation a buff show may replace.</summary>
public enum AnimState
{
    Idle = 1,
    BattleIdle = 2,
    WanderMoving = 3,
    SingleMoving = 4,
    BattleMoving = 5,
    Hurt = 6,
    Deading = 7,
    WeaponRetractionIdle = 8,
    WeaponRetractionMoving = 9,
}

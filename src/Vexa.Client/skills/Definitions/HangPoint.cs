namespace Vexa.Client.Skills;

/// <summary>The bind points of a model; a view looks one up on the model by the value's name.</summary>
public enum HangPoint
{
    Root = 0,
    Hurt_D = 1,
    BackWeapon_D = 2,
    Wing_D = 3,
    HandWeapon_D_L = 4,
    HandWeapon_D_R = 5,
    WeaponRoot_D_L = 6,
    WeaponRoot_D_R = 7,
    WeaponHurt_D_R = 8,
    WeaponHurt_D_L = 9,
    Top_D = 10,
    Foot_D_R = 11,
    Foot_D_L = 12,
    UnitInfo_D = 13,
    Root_D = 14,
    Bip001 = 15,
    Mouth_D = 16,
    Mouth_D02 = 17,
    Mouth_D03 = 18,
}

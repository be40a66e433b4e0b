namespace SkillEditor;

/// <summary>The HangPoint values of the skill documents, in the order of their drop-down list.</summary>
public enum HangPoint
{
    /// <summary>root node</summary>
    Root = 0,
    /// <summary>chest, where hits land</summary>
    Hurt_D = 1,
    /// <summary>weapon on the back</summary>
    BackWeapon_D = 2,
    /// <summary>wings on the back</summary>
    Wing_D = 3,
    /// <summary>left-hand weapon, hand end</summary>
    HandWeapon_D_L = 4,
    /// <summary>right-hand weapon, hand end</summary>
    HandWeapon_D_R = 5,
    /// <summary>left-hand weapon, root</summary>
    WeaponRoot_D_L = 6,
    /// <summary>right-hand weapon, root</summary>
    WeaponRoot_D_R = 7,
    /// <summary>effect of the right-hand or two-handed weapon</summary>
    WeaponHurt_D_R = 8,
    /// <summary>effect of the left-hand weapon</summary>
    WeaponHurt_D_L = 9,
    /// <summary>over the head</summary>
    Top_D = 10,
    /// <summary>under the right foot</summary>
    Foot_D_R = 11,
    /// <summary>under the left foot</summary>
    Foot_D_L = 12,
    /// <summary>overhead information (bubble, guild, name)</summary>
    UnitInfo_D = 13,
    /// <summary>effect node under the feet</summary>
    Root_D = 14,
    /// <summary>tail bone</summary>
    Bip001 = 15,
    /// <summary>mouth</summary>
    Mouth_D = 16,
    /// <summary>mouth 2</summary>
    Mouth_D02 = 17,
    /// <summary>mouth 3</summary>
    Mouth_D03 = 18,
}

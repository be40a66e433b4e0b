namespace SkillEditor;

/// <summary>The BUFFUIShowPosEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum BUFFUIShowPosEnum
{
    /// <summary>above the HUD health bar</summary>
    HUDHpUp = 1,
    /// <summary>above the 3D health bar</summary>
    ThreeDHPUp = 2,
    /// <summary>secret-realm buff</summary>
    SecretBUFF = 11,
}

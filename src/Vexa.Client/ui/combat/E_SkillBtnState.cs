namespace Vexa.Client.UI;

/// <summary>The look and press state of a combat button.</summary>
public enum E_SkillBtnState
{
    None = 0,
    Active = 1,
    Pressed = 2,
    Inactive = 4,
    OnCooldown = 8,
}

namespace Vexa.Client.UI;

/// <summary>
/// The parts of the HUD a source asks to hide: bits 1 and 2 are the combat controls (move joystick, skill buttons),
/// 4 to 1024 the nine regions of the HUD page; the HUD hides the union of every source's bits.
/// </summary>
[Flags]
public enum MainPageCommond
{
    HideNone = 0,
    HideMoveWidgetCommond = 1,
    HideSkillWidgetCommond = 2,
    WidgetHide = 3,
    HidePageTopLeft = 4,
    HidePageTopCentre = 8,
    HidePageTopRight = 16,
    HidePageModdleLeft = 32,
    HidePageModdleCentre = 64,
    HidePageModdleRight = 128,
    ChatHide = 131,
    HidePageDownLeft = 256,
    HidePageDownCentre = 512,
    HidePageDownRight = 1024,
    HudHideRight = 1170,
    PageHide = 2044,
    HideBoth = 2047,
}

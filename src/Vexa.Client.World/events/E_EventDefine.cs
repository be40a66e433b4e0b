namespace Vexa.Client.Tasks;

/// <summary>Tutorial events that the battle input reports.</summary>
public enum E_EventDefine
{
    ReleaseSkill = 0,
    GuideImage = 1,
    DragStick = 2,
    ClickWorldMap = 3,
}

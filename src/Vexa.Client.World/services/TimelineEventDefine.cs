/*
 * Fixes the number behind each marker kind; a new TimelineEventData sets no EventType, so it
 * starts at zero and reads as None.
 */
namespace Vexa.Client.Services;

/// <summary>Kinds of timeline marker events.</summary>
public enum TimelineEventDefine
{
    None = 0,
    Dialogue = 1,
    PlaySound = 2,
    RoleBindEffect = 3,
    Blur = 4,
    ShakeScreen = 5,
    BlackScreen = 6,
    FlowScreen = 7,
    SetScreenEffect = 8,
    ModifySpeed = 9,
    QuickTimeEvent = 10,
    ChangeModelShader = 11,
    CtrMainLight = 12,
    PlayPlot = 13,
    PlayBGMEvent = 14,
}

namespace Vexa.Client.Skills;

/// <summary>The kind of a timed event of a stage.</summary>
public enum E_StageFrameEventType
{
    Default = 0,
    Animation = 1,
    SpecialEffects = 2,
    Audio = 3,
    Effect = 4,
    Camera = 5,
    CameraShake = 6,
    States = 7,
}

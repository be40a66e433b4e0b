namespace Vexa.Client.Skills;

/// <summary>How a camera-move global show moves the camera.</summary>
public enum CameraMoveType
{
    MoveWithCha = 0,
    MoveWithVal = 1,
    Zoom = 2,
}

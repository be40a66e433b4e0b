namespace Vexa.Client.Skills;

/// <summary>The camera-move settings of a global show.</summary>
public class GlobalShowGlobal_CameraMove
{
    public CameraMoveType CameraMoveType;

    /// <summary>Degrees.</summary>
    public int Value;

    /// <summary>Metres.</summary>
    public int Distance;

    /// <summary>Milliseconds of the move out.</summary>
    public int EnterTime;

    /// <summary>Milliseconds of the hold; −1000 holds until the move's exit.</summary>
    public int LoopTime;

    /// <summary>Milliseconds of the move back.</summary>
    public int EndTime;
}

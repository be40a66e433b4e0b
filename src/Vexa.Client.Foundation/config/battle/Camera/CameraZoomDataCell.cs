using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the CameraZoom table, a camera zoom that skills and cutscenes trigger by effect id. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CameraZoomDataCell
{
    /// <summary>Camera effect id.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Priority;

    /// <summary>As for CameraShake.</summary>
    [Key(2)]
    public int BroadCastType;

    /// <summary>Milliseconds.</summary>
    [Key(3)]
    public int Duration;

    [Key(4)]
    public int FieldView;

    /// <summary>Hundredths of a second.</summary>
    [Key(5)]
    public int TransitionDuration;

    public int GetID() => ID;

    public int GetPriority() => Priority;

    public int GetBroadCastType() => BroadCastType;

    public int GetDuration() => Duration;

    public int GetFieldView() => FieldView;

    public int GetTransitionDuration() => TransitionDuration;
}

using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the CameraShake table, a camera shake that skills and cutscenes trigger by effect id. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CameraShakeDataCell
{
    /// <summary>Camera effect id.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Priority;

    /// <summary>0: only when the target is the main player; 1: always; other: never.</summary>
    [Key(2)]
    public int BroadCastType;

    /// <summary>Milliseconds.</summary>
    [Key(3)]
    public int Duration;

    [Key(4)]
    public int Frequency;

    /// <summary>Axis: 1 x, 2 y, 3 z, 4 all.</summary>
    [Key(5)]
    public int Type;

    /// <summary>Hundredths.</summary>
    [Key(6)]
    public int Amplitude;

    public int GetID() => ID;

    public int GetPriority() => Priority;

    public int GetBroadCastType() => BroadCastType;

    public int GetDuration() => Duration;

    public int GetFrequency() => Frequency;

    /// <summary>The shake axis; hides the runtime's type query as every row with a Type column does.</summary>
    public new int GetType() => Type;

    public int GetAmplitude() => Amplitude;
}

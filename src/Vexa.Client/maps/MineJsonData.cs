namespace Vexa.Client.Maps;

/// <summary>An interactive-object point of a scene document.</summary>
public sealed class MineJsonData
{
    public int Index { get; set; }
    public long MineID { get; set; }
    public CustomVector3? Position { get; set; }

    /// <summary>The server yaw in whole degrees.</summary>
    public int Rotation { get; set; }

    /// <summary>0: the client makes the object itself.</summary>
    public int WaveID { get; set; }

    /// <summary>The local rotation of the object's model, Euler degrees.</summary>
    public CustomVector3? ClientRot { get; set; }
}

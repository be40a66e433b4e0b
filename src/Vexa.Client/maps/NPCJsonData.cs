namespace Vexa.Client.Maps;

/// <summary>An NPC point of a scene document.</summary>
public sealed class NPCJsonData
{
    public int Index { get; set; }
    public long NpcID { get; set; }
    public bool IgnoreGravity { get; set; }
    public CustomVector3? Position { get; set; }

    /// <summary>The server yaw in whole degrees.</summary>
    public int Rotation { get; set; }

    /// <summary>0: the client makes the NPC itself.</summary>
    public int WaveID { get; set; }

    public CustomVector3? ClientRot { get; set; }
}

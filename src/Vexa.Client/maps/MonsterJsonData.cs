namespace Vexa.Client.Maps;

/// <summary>A monster point of a scene document.</summary>
public sealed class MonsterJsonData
{
    public int Index { get; set; }
    public long MonsterID { get; set; }

    /// <summary>3 marks a boss.</summary>
    public int MonsterType { get; set; }

    public bool IgnoreGravity { get; set; }
    public CustomVector3? Position { get; set; }
    public int WaveID { get; set; }
    public CustomVector3? ClientRot { get; set; }
}

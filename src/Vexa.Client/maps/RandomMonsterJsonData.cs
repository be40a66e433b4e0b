namespace Vexa.Client.Maps;

/// <summary>A random (secret) monster point of a scene document.</summary>
public sealed class RandomMonsterJsonData
{
    public int Index { get; set; }

    /// <summary>3 marks the secret boss point.</summary>
    public int MonsterType { get; set; }

    public CustomVector3? Position { get; set; }
}

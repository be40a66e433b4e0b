namespace Vexa.Client.Maps;

/// <summary>A spawner of the scene document, keyed by its id: a centre and a radius used as a target area.</summary>
public sealed class SpawnerJsonData
{
    public int Index;
    public int SpawnerID;

    /// <summary>Radius in centimetres.</summary>
    public int Range;
    public CustomVector3? Position;
    public List<long>? Monsters;
    public List<long>? Npcs;
    public List<long>? Mines;
    public string? Desc;
}

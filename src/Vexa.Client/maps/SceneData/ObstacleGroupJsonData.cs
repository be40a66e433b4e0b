namespace Vexa.Client.Maps;

/// <summary>An obstacle group of the scene document: invisible walls and their wall effects, switched together.</summary>
public sealed class ObstacleGroupJsonData
{
    public int GroupID;
    public int Index;
    public bool IsOpen;
    public string? Desc;
    public List<ObstacleJsonData>? Obstacles = [];
    public List<ObstacleEffectJsonData>? Effects = [];
}

using System.Text.Json;

namespace Vexa.Client.Maps;

/// <summary>The scene document of a map ("MapData/{0}/data"): what the map editor placed in the scene.</summary>
public sealed class SceneJsonData
{
    private static readonly JsonSerializerOptions Options = new() { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString };

    /// <summary>The interest distance in centimetres.</summary>
    public int GridSize { get; set; } = 2000;

    public Dictionary<long, MonsterJsonData> Monsters { get; set; } = [];
    public Dictionary<long, NPCJsonData> Npcs { get; set; } = [];
    public Dictionary<long, MineJsonData> Mines { get; set; } = [];
    public Dictionary<int, AreaJsonData> Areas { get; set; } = [];
    public Dictionary<int, RandomMonsterJsonData> RandomMonsters { get; set; } = [];
    public Dictionary<int, WantedTaskData> WantedTasks { get; set; } = [];

    /// <summary>The document in <paramref name="text"/>, or null when it is not one.</summary>
    public static SceneJsonData? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<SceneJsonData>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

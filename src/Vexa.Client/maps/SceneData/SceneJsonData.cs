using System.Text.Json;
using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Maps;

/// <summary>
/// The scene document of a map ("MapData/{0}/data"): what the map editor placed in the scene. Absent members keep
/// their defaults; maps keyed by number keep the document's order. The client only reads it.
/// </summary>
public sealed class SceneJsonData
{
    /// <summary>The path of a map's document, with the map id in place of {0}.</summary>
    public const string PathFormat = "MapData/{0}/data";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public int SceneID;

    /// <summary>Interest distance in centimetres.</summary>
    public int GridSize = 2000;
    public string? Tag;
    public bool IsFixedBlock;
    public bool IsHidePartner;
    public bool IsHideOtherPlayer;
    public MainPlayerJsonData? MainPlayer = new();
    public Dictionary<long, MonsterJsonData>? Monsters = [];
    public Dictionary<long, NPCJsonData>? Npcs = [];
    public Dictionary<long, MineJsonData>? Mines = [];
    public Dictionary<int, AreaJsonData>? Areas = [];
    public Dictionary<int, PathJsonData>? Paths = [];
    public Dictionary<int, SpawnerJsonData>? Spawners = [];
    public Dictionary<int, ObstacleGroupJsonData>? Obstacles = [];
    public Dictionary<int, TriggerJsonData>? Triggers = [];
    public Dictionary<int, RandomMonsterJsonData>? RandomMonsters = [];
    public Dictionary<int, CustomVector3>? GVE_Points = [];
    public Dictionary<int, WantedTaskData>? WantedTasks = [];

    /// <summary>
    /// The document of a text, or null when the text is not a scene document; the failure is logged with the
    /// text's length and the parser's position, never its content. Entries of its lists and maps given as null are
    /// left out, with a warning.
    /// </summary>
    public static SceneJsonData? Parse(ReadOnlySpan<byte> utf8Json)
    {
        var passedOver = new NullEntriesPassedOver();
        try
        {
            var document = JsonSerializer.Deserialize<SceneJsonData>(utf8Json, new JsonSerializerOptions(Options) { Converters = { passedOver } });
            if (passedOver.Passed > 0)
            {
                Debuger.LogWarning($"Scene document of {utf8Json.Length} bytes: {passedOver.Passed} entries of its lists and maps are null and passed over");
            }

            return document;
        }
        catch (JsonException e)
        {
            Debuger.LogError($"Scene document of {utf8Json.Length} bytes not read (line {e.LineNumber}, byte {e.BytePositionInLine})");
            return null;
        }
    }

    /// <summary>The NPC points of a configuration id in document order; null when the document has no NPCs.</summary>
    public List<NPCJsonData>? GetNpcsByConfigID(long configID) =>
        Npcs is { Count: > 0 } npcs ? npcs.Values.Where(npc => npc.NpcID == configID).ToList() : null;

    /// <summary>The first NPC point of a configuration id, or null.</summary>
    public NPCJsonData? GetNPCJsonData(long configID) => GetNpcsByConfigID(configID)?.FirstOrDefault();

    /// <summary>The interactive-object points of a configuration id in document order; null when the document has none.</summary>
    public List<MineJsonData>? GetMinesByConfigID(long configID) =>
        Mines is { Count: > 0 } mines ? mines.Values.Where(mine => mine.MineID == configID).ToList() : null;

    /// <summary>The first interactive-object point of a configuration id, or null.</summary>
    public MineJsonData? GetMineJsonData(long configID) => GetMinesByConfigID(configID)?.FirstOrDefault();

    /// <summary>The wanted-task point stored under an id, or null.</summary>
    public WantedTaskData? GetWantedTaskData(int pointID) => WantedTasks?.GetValueOrDefault(pointID);
}

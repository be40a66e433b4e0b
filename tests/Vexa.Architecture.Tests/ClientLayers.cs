namespace Vexa.Architecture.Tests;

/// <summary>
/// The layer order of the client's folders, lowest first: a file may use its own folder and the folders below
/// it, never one above. A sub-folder listed on its own (skills/Definitions) is a layer of its own; the longest
/// listed prefix of a file's path decides its layer. ARCHITECTURE.md says what each layer holds.
/// </summary>
public static class ClientLayers
{
    public static IReadOnlyList<string> Order { get; } =
    [
        "framework",
        "net",
        "resources",
        "skills/Definitions",
        "config",
        "resources/Preload",
        "resources/Scenes",
        "text",
        "render",
        "resources/Rendering",
        "views",
        "services/Camera",
        "services/Sound",
        "services/Input",
        "services/Hud",
        "world",
        "skills",
        "services",
        "ui",
        "resources/Effects",
        "maps",
        "tasks",
        "modules",
        "devtools",
        "app",
    ];

    /// <summary>
    /// Files that may use any layer, each with its reason. Keep this list short: a low layer that needs a
    /// higher one offers a hook that the higher one plugs into.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Exceptions { get; } = new Dictionary<string, string>
    {
        ["framework/Events/GlobalEvent.cs"] =
            "the game-wide event bus sits at the bottom so that every layer can raise and hear its events, and its events carry payloads of every layer",
    };

    /// <summary>The one folder of the client that writes to the engine's log; everything else logs through it.</summary>
    public const string LoggingFolder = "framework/Logging/";

    /// <summary>The layer of a file by its path in the project (forward slashes); null when no layer holds it.</summary>
    public static string? LayerOf(string file) =>
        Order.Where(layer => file.StartsWith(layer + "/", StringComparison.Ordinal)).MaxBy(layer => layer.Length);

    public static int RankOf(string layer) => Order.ToList().IndexOf(layer);
}

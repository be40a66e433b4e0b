namespace Vexa.Architecture.Tests;

/// <summary>
/// The layer order of the client's folders, lowest first: a file may use its own folder and the folders below
/// it, never one above. A sub-folder listed on its own (skills/model) is a layer of its own; the longest
/// listed prefix of a file's path decides its layer. ARCHITECTURE.md says what each layer holds.
/// </summary>
public static class ClientLayers
{
    public static IReadOnlyList<string> Order { get; } =
    [
        "framework",
        "net",
        "resources",
        "skills/model",
        "skills/editor",
        "config",
        "config/polymorphic",
        "resources/Preload",
        "resources/Scenes",
        "text",
        "render",
        "resources/Rendering",
        "views",
        "services/Hud",
        "services/Input",
        "services/Camera",
        "services/Sound",
        "world",
        "skills",
        "services",
        "ui",
        "services/World",
        "services/Timeline",
        "resources/Effects",
        "tasks",
        "maps",
        "views/base",
        "views/units",
        "views/effects",
        "modules",
        "devtools",
        "app",
        "world/manager/neighbours",
    ];

    /// <summary>
    /// Files that may use any layer, each with its reason. Keep this list short: a low layer that needs a
    /// higher one offers a hook that the higher one plugs into.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Exceptions { get; } = new Dictionary<string, string>
    {
        ["framework/Events/GlobalEvent.cs"] =
            "the game-wide event bus sits at the bottom so that every layer can raise and hear its events, and its events carry payloads of every layer",
        // Each of these still reaches up directly; the note beside each says what a hook would have to carry.
        ["services/Camera/Shake/CameraShakeManager.cs"] =
            "camera shakes are aimed by skill move kinds and by the entity that caused them; its members take the world's entity controllers",
        ["services/Input/InputManager.cs"] =
            "the input service drives the main player's controller, asks the world whether a map change has finished, opens the GM widget and asks the camera service for the view ray",
        ["world/manager/GameManager.cs"] =
            "the world manager changes maps: it asks the current map to load and to release",
        ["world/controllers/ObjectCtrlGroup.cs"] =
            "an interactive object registers its trigger with the trigger module, asks the interaction module whether the player may use it and the business facade whether it shows",
        ["world/controllers/PlayerCtrlGroup.Following.cs"] =
            "the main player's group reads the map's player triggers and hands its follow requests to path finding",
        ["world/units/HeroEntityBase.PathFinding.cs"] =
            "the main player's hero asks path finding for the route of each of its walks",
    };

    /// <summary>The one folder of the client that writes to the engine's log; everything else logs through it.</summary>
    public const string LoggingFolder = "framework/Logging/";

    /// <summary>The layer of a file by its path in the project (forward slashes); null when no layer holds it.</summary>
    public static string? LayerOf(string file) =>
        Order.Where(layer => file.StartsWith(layer + "/", StringComparison.Ordinal)).MaxBy(layer => layer.Length);

    public static int RankOf(string layer) => Order.ToList().IndexOf(layer);
}

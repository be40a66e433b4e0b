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
        "skillmodel",
        "skillmodel/editor",
        "skillmodel/formatters",
        "config",
        "config/polymorphic",
        "resources/Preload",
        "resources/Scenes",
        "text",
        "render",
        "resources/Rendering",
        "events",
        "views",
        "services/Hud",
        "services/Input",
        "services/Camera",
        "services/Sound",
        "world",
        "skills",
        "services",
        "ui",
        "triggerentities",
        "timeline",
        "effects",
        "tasks",
        "maps",
        "views/base",
        "views/units",
        "views/effects",
        "modules",
        "devtools",
        "app",
        "neighbours",
    ];

    /// <summary>
    /// Files that may reach above their layer, each with its reason and the members that need it. Keep this list
    /// short: a low layer that needs a higher one offers a hook that the higher one plugs into.
    /// </summary>
    public static IReadOnlyDictionary<string, NamedException> Exceptions { get; } = new Dictionary<string, NamedException>
    {
        ["events/GlobalEvent.cs"] = new(
            "the game-wide event bus sits at the bottom of the world so that every layer of the world and the game can raise and hear its events, and its events carry payloads of the world's layers",
            [".cctor", "OnCameraAwake", "OnCameraEvent", "OnCameraStopEvent", "onCreateLocalEntity",
                "onEnemyInfo", "OnEntityTempVisibityChange", "onMainPlayerChanageBattleState", "OnPartnerCreate", "OnPartnerLeave",
                "OnPartnerUpdate", "OnTimelineEvent"]),
        ["services/Camera/Shake/CameraShakeManager.cs"] = new(
            "camera shakes are aimed by skill move kinds and by the entity that caused them; its members take the world's entity controllers",
            ["IsMainPlayerOrMonster", "MainPlayerPosition", "OnCameraMoveEvent", "OnCameraOffsetEvent",
                "StartCameraMoveOffset"],
            ["world/entities/E_EntityType.cs"]),
        ["services/Input/InputManager.cs"] = new(
            "the input service asks the main player's controller whether input may break in and breaks its path and following, asks the world whether a map change has finished and asks the camera service for the view ray",
            ["CheckItemTips", "DispatchVKey", "HandleSkillKey", "IsForbidInpitTouch",
                "M_MainPlayerCtrlBase", "m_MainPlayerCtrlBase", "OnSelectTarget", "OnTapEventHandler"]),
        ["world/manager/GameManager.cs"] = new(
            "the world manager is both the registry that entities ask and the facade over the services, UI, maps and modules: each member listed asks the subsystem itself",
            ["DoFunction", "IsAutoBattling", "IsConditionMete", "IsPlayerInBattle", "IsSeverBattleState",
                "OnActionOnCheckTargetMove", "OnCureFloatingText", "ReleaseGame", "UpdateAllNpcServiceState",
                "UpdateNpcServiceState"]),
        ["world/controllers/ObjectCtrlGroup.cs"] = new(
            "an interactive object asks the business facade whether it shows and whether the player may gather it, and the server services whether it has a task service",
            [".ctor", "MayGather", "OnActionOnViewCreateFinifh", "OnServiceChange",
                "SetVisiable", "TreasurePosition"],
            ["services/ServerServiceType.cs"]),
        ["world/controllers/PlayerCtrlGroup.Following.cs"] = new(
            "the main player's group hands its follow requests to path finding",
            ["_followDynamic", "BreakFollowDynamicEnity", "FollowDynamic", "FollowDynamicEnity", "StepFollowing"],
            ["services/PathFinding/IFollowWorld.cs"]),
        ["world/units/HeroEntityBase.PathFinding.cs"] = new(
            "the main player's hero asks path finding for the route of each of its walks",
            ["ClientNavFindPath"]),
    };

    /// <summary>The one folder of the client that writes to the engine's log; everything else logs through it.</summary>
    public const string LoggingFolder = "framework/Logging/";

    /// <summary>The layer of a file by its path in the project (forward slashes); null when no layer holds it.</summary>
    public static string? LayerOf(string file) =>
        Order.Where(layer => file.StartsWith(layer + "/", StringComparison.Ordinal)).MaxBy(layer => layer.Length);

    public static int RankOf(string layer) => Order.ToList().IndexOf(layer);
}

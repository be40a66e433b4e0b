/*
 * Gathers the game's fixed tuning values, keys and ids, together with a few mutable settings that
 * last as long as the process. Constants are compiled into the assemblies that use them, so after
 * changing one, rebuild its users too. The public static fields are plain storage, and writing
 * them notifies nobody. The machine quality level works differently: its field is private, the
 * property setter stores a changed value and then raises an event, and FleshMachineQualityLevel
 * raises the same event without changing anything.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Config;

/// <summary>
/// The game-wide constants, and the process-wide variables that other subsystems set and read, among
/// them the machine quality level.
/// </summary>
public static class GameConfig
{
    // Process-wide variables, with their values at first use.
    public static int SPECIAL_MESSAGE_FIX_SPACE_DELAY = 5;
    public static float ACHIEVEMENT_MESSAGE_SPACE_DELAY = 2.1f;
    public static float SYSTEM_MESSAGE_SPACE_DELAY = 2.0f;
    public static float UI_BUFF_FADE_MIN_TIME = 1.0f;
    public static byte QualityForCameraClipNeighbor = 0;
    /// <summary>
    /// A plain field: code that has already acted on the old value does not learn of a change until
    /// it reads the field again.
    /// </summary>
    public static bool AllowDynamicResolution = true;
    /// <summary>
    /// Write this through the property, because a direct assignment would change the level without
    /// telling the listeners. As it starts at TopLevel, a first write of TopLevel counts as no
    /// change and raises nothing.
    /// </summary>
    private static MachineQualityLevel machineQualityLevel = MachineQualityLevel.TopLevel;
    /// <summary>
    /// Has no initial value, so it reads as TopLevel, the enum's zero, until something assigns it;
    /// the same holds for InitQualityLevel.
    /// </summary>
    public static MachineQualityLevel FirstMachineCheckCache;
    public static MachineQualityLevel InitQualityLevel;
    public static bool isEmulator;
    /// <summary>
    /// Starts at 0, not 1, so it must be set before anything multiplies by it.
    /// </summary>
    public static float UIFxScale;
    public static bool UseSGSR = false;
    public static ModelQualityLevel modelType = ModelQualityLevel.Low;
    public static float SGSR_EdgeSharpness = 1.0f;

    // Logic frame and tick rates.
    public const byte UpdatePerFix = 2;
    /// <summary>
    /// A byte constant takes part in integer arithmetic: 1 / FIX_TIME_PER_SEC is 0, so divide with
    /// 1f to get a frame time.
    /// </summary>
    public const byte FIX_TIME_PER_SEC = 30;
    /// <summary>
    /// One logic frame in seconds, 1 / 30 rounded down. Thirty of them add up to 0.9999, so a sum
    /// of frame times drifts slightly from real seconds.
    /// </summary>
    public const float FIX_LOGIC_FRAME = 0.03333f;
    /// <summary>
    /// About 1 / 60 second. UpdatePerFix of these, 2 × 0.016666 = 0.033332, fill one logic frame,
    /// so change the three values together.
    /// </summary>
    public const float FIX_RENDER_FRAME_SEC = 0.016666f;
    public const float SEC_RATE = 1f;
    public const float TEN_SEC_RATE = 10f;
    public const float MINUTES_RATE = 60f;

    // Movement synchronisation thresholds (C2S client to server, S2C server to client) and simulation speed factors.
    public const float C2S_MINI_MOVE_SYNC_DISTANCE = 0.1f;
    public const float C2S_MINI_SYNC_ANGLE = 5f;
    public const float S2C_MINI_PATH_MOVE_SYNC_DISTANCE = 0.1f;
    public const float S2C_MINI_MOVE_SYNC_TIME = 1f;
    /// <summary>
    /// A compile-time constant, as is MoveSyncMode: the compiler treats the branch that contradicts
    /// it as unreachable, and it cannot be switched at run time.
    /// </summary>
    public const bool RotSyncMode = true;
    public const bool MoveSyncMode = false;
    /// <summary>
    /// As a multiplier, 1.1 turns a speed of 6 into 6.6, while the 1.02 of the next factor gives
    /// 6.12.
    /// </summary>
    public const float THD_PERSION_CLIENT_SIM_SPEED_PARA = 1.1f;
    public const float AOI_CLIENT_SIM_SPEED_PARA = 1.02f;

    // Base speeds of the walk and run animations.
    public const float CLIENT_MONSTER_ANIM_BASE_WALK_SPEED = 2f;
    public const float CLIENT_MONSTER_ANIM_BASE_RUN_SPEED = 4f;
    public const float CLIENT_HERO_ANIM_BASE_WALK_SPEED = 2.5f;
    public const float CLIENT_HERO_ANIM_BASE_RUN_SPEED = 5f;

    // Player movement, ground checks and model size.
    public const float PLAYER_SKIN_WIDTH = 0.01f;
    public const float PLAYER_GRI_CHECKER_ORGIN_HEIGHT = 0.01f;
    public const float TERRAIN_HOLE_MAX = 0.03f;
    public const float TERRAIN_PERFORMANCE_TOLERANCE = 0.02f;
    /// <summary>
    /// Equal to the origin height, the hole limit and the tolerance above added up: 0.01 + 0.03 +
    /// 0.02 = 0.06. It is a separate literal, so it does not follow when one of those changes.
    /// </summary>
    public const float PLAYER_GRI_CHECKER_LEN = 0.06f;
    public const float PLAYER_MOVE_SPEED_PER_SEC = 6f;
    /// <summary>
    /// The speed per second spread over the logic frames: 6 / 30 = 0.2. Update it by hand when the
    /// speed or the tick rate changes. One such step is already longer than the 0.1 movement sync
    /// distance.
    /// </summary>
    public const float PLAYER_MOVE_SPEED_PER_FIXFRAME = 0.2f;
    public const float PLAYER_ROTATE_SPEED = 1080f;
    public const float MODEL_RADIUS_FACTOR = 3f;
    public const float MODEL_RADIUS = 0.5f;

    // Navigation mesh.
    public const float NAVMESH_EXTEND = 0.01f;
    public const float NAVMESH_STEPHEIGHT = 2.4f;
    public const float NAVMESH_RADIUS = 0.2f;

    // Map change, camera distances and pitch limits.
    public const float CHANAGE_MAP_DELAY_BLACKPANEL = 1f;
    public const float SCALE_FACTOR = 1f;
    /// <summary>
    /// Must stay between MIN_DISTANCE and MAX_DISTANCE, now 3 and 14.
    /// </summary>
    public const float DEFAULT_DISTANCE = 10f;
    public const float MAX_DISTANCE = 14f;
    public const float THRESHOLD_DISTANCE = 1f;
    public const float MIN_DISTANCE = 3f;
    public const float MAX_ANGLE_OF_PITCH = 43f;
    public const float MIN_ANGLE_OF_PITCH = 18f;
    /// <summary>
    /// The manual limits form a second range, 25 to 55, which overlaps the 18 to 43 above only
    /// between 25 and 43. A pitch of 50 is valid under the manual pair only, so do not mix the two.
    /// </summary>
    public const float MAX_MANUAL_ANGLE_OF_PITCH = 55f;
    public const float MIN_MANUAL_ANGLE_OF_PITCH = 25f;

    // System timings and speed limits.
    public const float System_BattleStateCountDown = 6f;
    public const float System_ChangeMoveForceTime = 0.05f;
    public const float System_ChangeMoveForceTimeChat = 5f;
    public const float SYSTEM_MOVE_SPEED_MAX = 600f;
    public const float SYSTEM_MOVE_SPEED_MIN = 60f;
    public const float System_Skill_Down_Time = 0.067f;
    public const float System_Die_Count_Down = 2f;

    // Attributes and skills.
    public const int AttrMaxRateValue = 10000;
    /// <summary>
    /// Ends in a slash, so a file name can be appended directly.
    /// </summary>
    public const string RES_CONFIG_JSON_PATH = "Config/Skill/";
    public const int SKILL_LAG_TIME = 100;
    public const int SKILL_STAGE_NET_LAG_TIME = 100;
    public const float STATIC_SKILL_LAG_TIME = 15f;
    public const float DYNAMIC_FORBID_RATE = 1.1f;
    public const string SKILL_BUILDER = "Builder";
    public const string SKILL_OWNER = "Owner";
    public const string SKILL_INPUTTYPE_DIRINPUT = "InputRota";
    public const string SKILL_INPUTTYPE_POSINPUT = "InputCoord";
    public const string SKILL_INPUTTYPE_OBJINPUT = "InputTarget";
    public const int SKILL_PARTNER_POS_ID = 100;

    // Overhead name and title colours and outline widths.
    public const string COLOR_TITLE_TEAM = "#A0FF76";
    public const string OUTLINE_TITLE_TEAM = "#3A7243";
    public const int OUTLINE_TITLE_Font_TEAM = 1;
    /// <summary>
    /// Colours here have either six or eight hex digits, in upper or lower case, so a parser must
    /// accept both lengths and a text comparison must ignore case.
    /// </summary>
    public const string COLOR_NAME_TEAM = "#FFFFFFFF";
    public const string OUTLINE_NAME_TEAM = "#050404FF";
    public const int OUTLINE_NAME_Font_TEAM = 1;
    public const string COLOR_NAME_FRIEND = "#3BD1CAFF";
    public const string OUTLINE_NAME_FRIEND = "#050404FF";
    public const int OUTLINE_NAME_Font_FRIEND = 1;
    public const string COLOR_NAME_NOFRIEND = "#d3d3d3";
    public const string OUTLINE_NAME_NOFRIEND = "#5d5d5d";
    public const int OUTLINE_NAME_Font_NOFRIEND = 1;
    public const string COLOR_NAME_LABOR_UNION = "#ffd35d";
    public const string OUTLINE_NAME_LABOR_UNION = "#a76d34";
    public const int OUTLINE_NAME_Font_LABOR_UNION = 1;
    public const string COLOR_NAME_ENEMY = "#EE2523FF";
    public const string COLOR_NAME_ENEMY2 = "#C8AD45FF";
    public const string OUTLINE_NAME_ENEMY = "#050404FF";
    public const int OUTLINE_NAME_Font_ENEMY = 1;
    /// <summary>
    /// The same colour as COLOR_NAME_FRIEND, so colour alone does not tell an NPC from a friend.
    /// </summary>
    public const string COLOR_NAME_NPC = "#3BD1CAFF";
    public const string COLOR_NAME_BLUE = "#64C3FF";
    public const string COLOR_NAME_RED = "#FF6464";

    // Event names and UI ids.
    public const string HIDDEN_UI_EVENT = "hidden_ui_event";
    public const string TOUCH_EVENT = "touch_event";
    public const string TOUCH_USE_SKILL_EVENT = "touch_use_skill_event";
    public const int SKILL_BTN_TYPE_ENUM = 10000;
    public const int HUD_MINI_MAP = 100001;
    public const int BUFF_SHOW_MAX_COUNT = 5;

    // Cache keys and setting keys.
    public const string MAP_COMMON_CACHE = "WorldMapCommonCache";
    public const string MAP_COMMON_MAP_CACHE = "WorldMapCommonCache_";
    public const string SYSTEM_OPEN_All = "SystemOpenAll";
    public const string SYSTEM_CACHE = "SystemCache";
    /// <summary>
    /// Some keys are the beginning of others, such as SettingGraph, SettingGraphKey and
    /// SettingGraphKeyLevel, so match whole keys, not prefixes. A value saved under one text is not
    /// found after that text changes.
    /// </summary>
    public const string SETTING_PV = "SettingPV";
    public const string SETTING_KEY = "SettingKey";
    public const string SETTING_GRAPHKEY = "SettingGraphKey";
    public const string SETTING_GRAPHKEY_LEVEL = "SettingGraphKeyLevel";
    public const string SETTING_ALL_MUSIC = "SettingAllMusic";
    public const string SETTING_BACKGROUND_MUSIC = "SettingBackgroundMusic";
    public const string SETTING_SYSTEAM_MUSIC = "SettingSysteamMusic";
    public const string SETTING_SURROUNDINGS_MUSIC = "SettingSurroundingsMusic";
    public const string SETTING_LANGUAGE = "SettingLanguage";
    public const string SETTING_GRAPH = "SettingGraph";
    public const string SETTING_BATTLE = "SettingBattle";
    public const string SETTING_BATTLE_PARTNER = "SettingBattle_Partner_New";
    public const string SETTING_SGSR = "SettingSGSR";
    public const string SETTING_SGSR_EdgeSharpness = "SettingSGSREdgeSharpness";
    /// <summary>
    /// The text is "SettingFx", without the SGSR part that the constant's name has.
    /// </summary>
    public const string SETTING_SGSR_Fx = "SettingFx";
    public const string SETTING_CAMERA = "Setting_Camera";

    // The main player's footprint effect.
    public const string MAIN_PLAYER_FOOTPRINT_PATH = "Effects/cm/FX_UI_Jiaoying";
    public const int FOOTPRINT_MAP_ID = 27;

    // Instance type names.
    public const string INSTANCE_NORMAL = "Normal";
    public const string INSTANCE_PERSON_DAILY = "PersonDaily";
    /// <summary>
    /// Compare with the value, not the constant's name: the two are spelt differently here, and
    /// INSTANCE_GUILD_NOON below stands for "GNG".
    /// </summary>
    public const string INSTANCE_PERSON_SERCET = "PersonSecret";
    public const string INSTANCE_PLOT = "Plot";
    public const string INSTANCE_MIRROR = "Mirror";
    public const string INSTANCE_PLOT_TREASURE = "PlotTreasure";
    public const string INSTANCE_MIRROR_TREASURE = "MirrorTreasure";
    public const string INSTANCE_TEAM_DAILY = "TeamDaily";
    public const string INSTANCE_WTASK = "WTaskSpace";
    public const string INSTANCE_GUILD_NOON = "GNG";
    public const string INSTANCE_10v10 = "10v10";
    public const string INSTANCE_1v1 = "1v1";
    public const string INSTANCE_PERSON_TOWER = "PersonTower";
    public const string INSTANCE_PLOT_FIRST = "PlotFirst";
    public const string INSTANCE_PLOT_SECOND = "PlotSecond";
    public const string INSTANCE_PLOT_THIRD = "PlotThird";
    public const string INSTANCE_GuildTerritory = "GuildTerritory";

    // Scene.
    public const int SceneVisibleMax = 50;

    // Common-count type ids.
    public const int EComCount_Day_1 = 1;
    /// <summary>
    /// The ids have gaps and are not in numeric order. Where a constant's name ends in a number,
    /// that number repeats the id, as in EComCount_DailyPlayerGetExp_24 = 24, so renumbering means
    /// renaming too.
    /// </summary>
    public const int EComCount_Week = 2;
    public const int ComCount_Revive = 1000;
    public const int EComCount_DailyResInstance_8 = 8;
    public const int EComCount_DailyTeamReward_11 = 11;
    public const int EComCount_GuildShop = 14;
    public const int EComCount_DailyGng_15 = 15;
    public const int EComCount_Trade_Diamond = 16;
    public const int EComCount_ArenaLeftFightCount_17 = 17;
    public const int EComCount_WildBossRewardCount_18 = 18;
    public const int EComCount_PartyTimeHangUpRewardCount_20 = 20;
    public const int EComCount_DailyPlayerGetExp_24 = 24;

    // Web pages.
    public const string URL_THE_VEXA_PRIVACY = "https://www.vexa-game.example/privacy";
    public const string URL_THE_VEXA_LICENSE = "https://www.vexa-game.example/license";
    public const string URL_THE_VEXA_CUS_SERVICE = "";

    /// <summary>The machine quality level; a write that changes it raises <see cref="FoundationEvents.OnQualChangeTinyModuleReflesh"/>.</summary>
    public static MachineQualityLevel MachineQualityLevel
    {
        get => machineQualityLevel;
        set
        {
            // Writing the current level again stops here, so repeated writes do not make listeners
            // redo their work. To raise the event for an unchanged level, call
            // FleshMachineQualityLevel.
            if (value == machineQualityLevel)
            {
                return;
            }

            // Stored before the event is raised, so a listener that reads the property sees the
            // new level, and one that writes the same level back returns early instead of looping.
            machineQualityLevel = value;
            // Listeners receive the enum's number, not the enum: a change from TopLevel to
            // LowerLevel passes 2.
            FoundationEvents.OnQualChangeTinyModuleReflesh.Invoke((int)machineQualityLevel);
        }
    }

    /// <summary>Raises the quality event with the current level, changed or not, so that new listeners apply it.</summary>
    public static void FleshMachineQualityLevel() => FoundationEvents.OnQualChangeTinyModuleReflesh.Invoke((int)machineQualityLevel);
}

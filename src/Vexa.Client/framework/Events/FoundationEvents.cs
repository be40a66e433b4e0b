namespace Vexa.Client.Framework;

/// <summary>
/// The game-wide events that the foundation raises or hears. The game-wide bus (<c>GlobalEvent</c>) sits above the
/// foundation, since its other events carry payloads of the world and the game; its fields of these names start as
/// these same events, so a raise on either side reaches every listener of both.
/// </summary>
public static class FoundationEvents
{
    public static readonly ModuleEvent<object?> onLuaUIShow = new();
    public static readonly ModuleEvent<object?> onLuaUIHide = new();
    public static readonly ModuleEvent<long, long> OnItemChange = new();
    public static readonly ModuleEvent OnItemChangeToRefeshBag = new();
    public static readonly ModuleEvent<int> OnMapMineChange = new();
    public static readonly ModuleEvent<int> OnFreshServerEntityVisiable = new();
    public static readonly ModuleEvent<int> OnQualChangeTinyModuleReflesh = new();
    public static readonly ModuleEvent<float> OnModifyCameraHeight = new();
    public static readonly ModuleEvent<string> OnMapConfigLoaded = new();
    public static readonly ModuleEvent<int, int> OnMapChange = new();
    public static readonly ModuleEvent<string, string> OnDiffMap_SceneChange = new();
    public static readonly ModuleEvent<ulong, ulong> OnServerIDChange = new();
}

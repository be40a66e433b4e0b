namespace Vexa.Client.Framework;

/// <summary>
/// The game-wide events that the foundation raises and hears. The game-wide bus (<c>GlobalEvent</c>) sits above the
/// foundation, since its other events carry payloads of the world and the game: its fields of these names start as
/// the events here, and once the bus exists it plugs itself in (<see cref="Bus"/>), so the foundation raises and hears
/// whatever event the bus's field holds, also one a script put there.
/// </summary>
public static class FoundationEvents
{
    private static readonly ModuleEvent<object?> s_onLuaUIShow = new();
    private static readonly ModuleEvent<object?> s_onLuaUIHide = new();
    private static readonly ModuleEvent<long, long> s_OnItemChange = new();
    private static readonly ModuleEvent s_OnItemChangeToRefeshBag = new();
    private static readonly ModuleEvent<int> s_OnMapMineChange = new();
    private static readonly ModuleEvent<int> s_OnFreshServerEntityVisiable = new();
    private static readonly ModuleEvent<int> s_OnQualChangeTinyModuleReflesh = new();
    private static readonly ModuleEvent<float> s_OnModifyCameraHeight = new();
    private static readonly ModuleEvent<string> s_OnMapConfigLoaded = new();
    private static readonly ModuleEvent<int, int> s_OnMapChange = new();
    private static readonly ModuleEvent<string, string> s_OnDiffMap_SceneChange = new();
    private static readonly ModuleEvent<ulong, ulong> s_OnServerIDChange = new();

    /// <summary>The bus's events; null until the bus first exists.</summary>
    public static IFoundationEvents? Bus { get; set; }

    public static ModuleEvent<object?> onLuaUIShow => Bus?.onLuaUIShow ?? s_onLuaUIShow;

    public static ModuleEvent<object?> onLuaUIHide => Bus?.onLuaUIHide ?? s_onLuaUIHide;

    public static ModuleEvent<long, long> OnItemChange => Bus?.OnItemChange ?? s_OnItemChange;

    public static ModuleEvent OnItemChangeToRefeshBag => Bus?.OnItemChangeToRefeshBag ?? s_OnItemChangeToRefeshBag;

    public static ModuleEvent<int> OnMapMineChange => Bus?.OnMapMineChange ?? s_OnMapMineChange;

    public static ModuleEvent<int> OnFreshServerEntityVisiable => Bus?.OnFreshServerEntityVisiable ?? s_OnFreshServerEntityVisiable;

    public static ModuleEvent<int> OnQualChangeTinyModuleReflesh => Bus?.OnQualChangeTinyModuleReflesh ?? s_OnQualChangeTinyModuleReflesh;

    public static ModuleEvent<float> OnModifyCameraHeight => Bus?.OnModifyCameraHeight ?? s_OnModifyCameraHeight;

    public static ModuleEvent<string> OnMapConfigLoaded => Bus?.OnMapConfigLoaded ?? s_OnMapConfigLoaded;

    public static ModuleEvent<int, int> OnMapChange => Bus?.OnMapChange ?? s_OnMapChange;

    public static ModuleEvent<string, string> OnDiffMap_SceneChange => Bus?.OnDiffMap_SceneChange ?? s_OnDiffMap_SceneChange;

    public static ModuleEvent<ulong, ulong> OnServerIDChange => Bus?.OnServerIDChange ?? s_OnServerIDChange;
}

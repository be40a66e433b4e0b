/*
 * Exposes the static events of GlobalEvent through the IFoundationEvents interface, so that a
 * consumer can depend on the interface alone. It holds no state and adds no logic.
 */
namespace Vexa.Client.Framework;

/// <summary>The bus's fields of the foundation's events, read as they stand.</summary>
internal sealed class GlobalEventFoundation : IFoundationEvents
{
    /// <summary>
    /// Evaluated at each read, as are the properties below: if the GlobalEvent member is replaced,
    /// the next read returns the new event, while a caller that kept the earlier object still holds
    /// the old one.
    /// </summary>
    public ModuleEvent<object?> onLuaUIShow => GlobalEvent.onLuaUIShow;

    public ModuleEvent<object?> onLuaUIHide => GlobalEvent.onLuaUIHide;

    public ModuleEvent<long, long> OnItemChange => GlobalEvent.OnItemChange;

    public ModuleEvent OnItemChangeToRefeshBag => GlobalEvent.OnItemChangeToRefeshBag;

    public ModuleEvent<int> OnMapMineChange => GlobalEvent.OnMapMineChange;

    public ModuleEvent<int> OnFreshServerEntityVisiable => GlobalEvent.OnFreshServerEntityVisiable;

    public ModuleEvent<int> OnQualChangeTinyModuleReflesh => GlobalEvent.OnQualChangeTinyModuleReflesh;

    public ModuleEvent<float> OnModifyCameraHeight => GlobalEvent.OnModifyCameraHeight;

    public ModuleEvent<string> OnMapConfigLoaded => GlobalEvent.OnMapConfigLoaded;

    public ModuleEvent<int, int> OnMapChange => GlobalEvent.OnMapChange;

    public ModuleEvent<string, string> OnDiffMap_SceneChange => GlobalEvent.OnDiffMap_SceneChange;

    public ModuleEvent<ulong, ulong> OnServerIDChange => GlobalEvent.OnServerIDChange;
}

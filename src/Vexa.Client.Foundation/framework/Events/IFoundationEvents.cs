namespace Vexa.Client.Framework;

/// <summary>The game-wide bus's events that the foundation raises and hears, as the bus holds them now.</summary>
public interface IFoundationEvents
{
    ModuleEvent<object?> onLuaUIShow { get; }

    ModuleEvent<object?> onLuaUIHide { get; }

    ModuleEvent<long, long> OnItemChange { get; }

    ModuleEvent OnItemChangeToRefeshBag { get; }

    ModuleEvent<int> OnMapMineChange { get; }

    ModuleEvent<int> OnFreshServerEntityVisiable { get; }

    ModuleEvent<int> OnQualChangeTinyModuleReflesh { get; }

    ModuleEvent<float> OnModifyCameraHeight { get; }

    ModuleEvent<string> OnMapConfigLoaded { get; }

    ModuleEvent<int, int> OnMapChange { get; }

    ModuleEvent<string, string> OnDiffMap_SceneChange { get; }

    ModuleEvent<ulong, ulong> OnServerIDChange { get; }
}

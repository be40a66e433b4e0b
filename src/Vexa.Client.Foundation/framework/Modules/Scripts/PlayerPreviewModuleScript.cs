namespace Vexa.Client.Config;

/// <summary>The player preview script module's id and the names of the messages the game sends it.</summary>
public static class PlayerPreviewModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.PlayerPreviewModule;

    public const string ClosePlayerFuncTips = "ClosePlayerFuncTips";
}

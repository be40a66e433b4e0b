namespace Vexa.Client.Config;

/// <summary>The object interactive script module's id and the names of the messages the game sends it.</summary>
public static class ObjectInteractiveModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.ObjectInteractiveModule;

    public const string OnOpenObjectInteractive = "OnOpenObjectInteractive";
    public const string OnRefeshLocalObjectInteractive = "OnRefeshLocalObjectInteractive";
    public const string OnShowHideObjectInteractive = "OnShowHideObjectInteractive";
    public const string OnTapPrompt = "OnTapPrompt";
    public const string OnUpdateService = "OnUpdateService";
}

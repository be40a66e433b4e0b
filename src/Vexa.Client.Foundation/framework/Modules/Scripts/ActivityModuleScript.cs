namespace Vexa.Client.Config;

/// <summary>The activity script module's id and the names of the messages the game sends it.</summary>
public static class ActivityModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.ActivityModule;

    public const string OnCheckPartnerTaskTask = "OnCheckPartnerTaskTask";
    public const string OnOpenPreviewWindow = "OnOpenPreviewWindow";
    public const string OnShowSignInWindow = "OnShowSignInWindow";
    public const string RefreshRedPoint = "RefreshRedPoint";
}

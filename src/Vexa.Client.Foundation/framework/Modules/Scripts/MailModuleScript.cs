namespace Vexa.Client.Config;

/// <summary>The mail script module's id and the names of the messages the game sends it.</summary>
public static class MailModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.MailModule;

    public const string OnOpenMailWidget = "OnOpenMailWidget";
}

namespace Vexa.Client.Config;

/// <summary>The announcement script module's id and the names of the messages the game sends it.</summary>
public static class AnnouncementModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.AnnouncementModule;

    public const string OnOpen = "OnOpen";
}

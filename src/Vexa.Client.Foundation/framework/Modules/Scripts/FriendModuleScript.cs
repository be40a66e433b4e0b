namespace Vexa.Client.Config;

/// <summary>The friend script module's id and the names of the messages the game sends it.</summary>
public static class FriendModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.FriendModule;

    public const string OnOpenFriendWindow = "OnOpenFriendWindow";
}

namespace Vexa.Client.Config;

/// <summary>The guild script module's id and the names of the messages the game sends it.</summary>
public static class GuildModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.GuildModule;

    public const string OnGuildModuleHide = "OnGuildModuleHide";
    public const string OnGuildModuleShow = "OnGuildModuleShow";
}

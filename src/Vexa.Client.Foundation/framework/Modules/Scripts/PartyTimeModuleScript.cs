namespace Vexa.Client.Config;

/// <summary>The party time script module's id and the names of the messages the game sends it.</summary>
public static class PartyTimeModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.PartyTimeModule;

    public const string OnCkeckAndOpenPartyTimeWidget = "OnCkeckAndOpenPartyTimeWidget";
    public const string OnDeleteHud = "OnDeleteHud";
    public const string OnPartyTimeLeave = "OnPartyTimeLeave";
}

namespace Vexa.Client.Config;

/// <summary>The run horse script module's id and the names of the messages the game sends it.</summary>
public static class RunHorseModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.RunHorseModule;

    public const string OnOpenRunHorse = "OnOpenRunHorse";
}

namespace Vexa.Client.Config;

/// <summary>The afternoon gve script module's id and the names of the messages the game sends it.</summary>
public static class AfternoonGveModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.AfternoonGveModule;

    public const string OnDeleteHud = "OnDeleteHud";
}

namespace Vexa.Client.Config;

/// <summary>The secret area script module's id and the names of the messages the game sends it.</summary>
public static class SecretAreaModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.SecretAreaModule;

    public const string OpenSecretAreaReviveWidget = "OpenSecretAreaReviveWidget";
}

namespace Vexa.Client.Config;

/// <summary>The drop info list script module's id and the names of the messages the game sends it.</summary>
public static class DropInfoListModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.DropInfoListModule;

    public const string OnAddDrop = "OnAddDrop";
    public const string OnOpenDrop = "OnOpenDrop";
}

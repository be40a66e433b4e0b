namespace Vexa.Client.Config;

/// <summary>The item tips script module's id and the names of the messages the game sends it.</summary>
public static class ItemTipsModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.ItemTipsModule;

    public const string OnCloseTips = "OnCloseTips";
    public const string OnOpenTipsWithItemMDList = "OnOpenTipsWithItemMDList";
}

namespace Vexa.Client.Config;

/// <summary>The quick equip script module's id and the names of the messages the game sends it.</summary>
public static class QuickEquipModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.QuickEquipModule;

    public const string OnAddQuickEquip = "OnAddQuickEquip";
    public const string OnOpenQuickEquip = "OnOpenQuickEquip";
    public const string OnShowHideQuickEquip = "OnShowHideQuickEquip";
}

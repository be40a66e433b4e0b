namespace Vexa.Client.Config;

/// <summary>The equip upgrade script module's id and the names of the messages the game sends it.</summary>
public static class EquipUpgradeModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.EquipUpgradeModule;

    public const string OnOpenEquipUpgrade = "OnOpenEquipUpgrade";
    public const string OnRefeshAllEquipUpgrade = "OnRefeshAllEquipUpgrade";
}

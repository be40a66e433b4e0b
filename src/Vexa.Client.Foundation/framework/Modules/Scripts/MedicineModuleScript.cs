namespace Vexa.Client.Config;

/// <summary>The medicine script module's id and the names of the messages the game sends it.</summary>
public static class MedicineModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.MedicineModule;

    public const string OnBagChanged = "OnBagChanged";
    public const string OnOpenMedicine = "OnOpenMedicine";
    public const string OnRegisterAttribute = "OnRegisterAttribute";
    public const string OnUseMedicine = "OnUseMedicine";
}

namespace Vexa.Client.Services;

/// <summary>The owners of item slots; each value is the module id of the script module that shows them.</summary>
public enum E_SlotModule
{
    EquipModule = 5003,
    BagModule = 5009,
    AmuletModule = 5022,
    MedicineModule = 5025,
}

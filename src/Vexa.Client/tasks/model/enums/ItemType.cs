/*
 * Gives item types fixed numbers that TaskPartnerEquipCount writes into parameter lists, so
 * changing one would alter what stored entries mean.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>The item types task targets name.</summary>
public enum ItemType
{
    Item_Type_Prop = 0,
    Item_Type_Normal = 1,
    Item_Type_Equip = 2,
    Item_Type_Use = 3,
    Item_Type_ParEquip = 4,
    Item_Type_Amulet = 5,
    Item_Type_Heraldry = 6,
    Item_Type_LifeGatherItem_10 = 10,
    Item_Type_Treasure = 20,
    Item_Type_Treasure_chip = 21,
    Item_Type_Bos = 22,
    Item_Type_Virtual = 101,
}

namespace Vexa.Client.Services;

/// <summary>Which tip a slot opens when its content is pressed.</summary>
public enum TipsType
{
    Item = 0,
    Equip = 1,
    Amulet = 2,
    PartnerEquip = 3,
    Emblem = 4,
}

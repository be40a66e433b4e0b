/*
 * Gives each system action an explicit number from 0 to 22, so members can be reordered without
 * changing their values.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>The system actions task targets name.</summary>
public enum SystemInteract
{
    /// <summary>
    /// Zero, so also the value of a field that was not set.
    /// </summary>
    None = 0,
    EquipEnhance = 1,
    EquipRefine = 2,
    PartnerLevelUp = 3,
    PartnerChristen = 4,
    AmuletPolish = 5,
    EquipRecast = 6,
    ShopBuyGoods = 7,
    TweeterLevelUp = 8,
    AmuletExtract = 9,
    PartnerEquipUp = 10,
    HerldryLevelUp = 11,
    DailySignIn = 12,
    DrawCard = 13,
    PartnerStar = 14,
    AddFriends = 15,
    WearPartnerEquipment = 16,
    TradingBankCostCoin = 17,
    BankRedeemBoundDiamonds = 18,
    DreamRealmReward = 19,
    ProductAndMake = 20,
    Shop = 21,
    TradeBuyGoods = 22,
}

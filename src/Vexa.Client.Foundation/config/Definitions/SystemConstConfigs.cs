namespace Vexa.Client.Config;

/// <summary>
/// The shared named constants of the market, the money exchange and the auction house. The system itself reads none
/// of them: the script modules that run those features read them by name.
/// </summary>
public static class SystemConstConfigs
{
    // Follows and market.
    public const int TradeFollowListNum = 20;
    public const int TradeFollowInstanceNum = 20;
    public const int TradeRefreshCD = 10;
    public const int TradeMaxRecordNum = 10;
    public const int TradePutawayTax = 4;
    public const int TradeSuccessTax = 5;
    public const int TradePublicPeriod = 5;
    public const int TradePutawayPeriod = 1440;
    public const int TradeLockPeriod = 36;

    // Money exchange.
    public const int CurrExRateRefreshPeriod = 60;
    public const int MaxBindingExNum = 16;
    public const int CurrExMailSendBaseTime = 180;
    public const int CurrExMailSendFloatTime = 240;
    public const int CurrExInitialRate = 5000;
    public const int CurrExRateChangeTrigger = 10;
    public const int CurrExRateChangePerTime = 10;
    public const int CurrExPerCycleRiseLimit = 40;
    public const int CurrExPerCycleFallLimit = 50;
    public const int CurrExDailyRiseLimit = 12;
    public const int CurrExDailyFallLimit = 15;

    // Shelves.
    public const int TradePutawayInitialNum = 18;
    public const int TradeUnlockShelfConsume = 50000;
    public const int TradePutawayMaxNum = 0;
    public const int TradeUseItemValuePeriod = 5;
    public const int TradeUnlockShelfConsume_Cost = 10009;

    // Currency rates.
    public const int Currency_DiamondBuyBindDiaRate = 1;
    public const int Currency_BindDiamondBuySilverRate = 1000;

    // System restock.
    public const int Trade_SysGoodCheckInterval = 60;
    public const int Trade_SysGoodTimingReplenishTrigger = 0;
    public const int Trade_SysGoodRealTimeReplenishTrigger = 20;
    public const int Trade_SysGoodPriceRandomUpperLimit = 200;
    public const int Trade_SysGoodPriceRandomLowerLimit = 150;
    public const int Trade_SysGoodShelfRandomUpperLimit = 120;
    public const int Trade_SysGoodShelfRandomLowerLimit = 70;
    public const int Trade_SysGoodItemRandomUpperLimit = 120;
    public const int Trade_SysGoodItemRandomLowerLimit = 70;

    // Exchange rate bounds.
    public const int ExInitialRate_All_Max = 15000;
    public const int ExInitialRate_All_Min = 500;

    // Auction house.
    public const int GuildAuctionTime = 900;
    public const int WorldAuctionTime = 900;
    public const int MarksUp = 5;
    public const int RefreshCD = 30;
    public const int Divvy = 100;
    public const int AuctionStartDelay = 300;
}

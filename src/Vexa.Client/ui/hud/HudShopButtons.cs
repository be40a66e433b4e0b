using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The HUD's shop and first-charge buttons, which follow the pay switch and the first-charge record.</summary>
internal sealed class HudShopButtons
{
    // A day of first-charge rewards starts at 05:00.
    private const long RewardDayStartSeconds = 18000;

    private readonly Action<bool> _onRefresh;

    public HudShopButtons() => _onRefresh = Refresh;

    public SceneObject? Shop { get; set; }
    public SceneObject? ShopShop { get; set; }
    public SceneObject? ShopCharge { get; set; }
    public SceneObject? FirstCharge2 { get; set; }
    public SceneObject? FirstCharge3 { get; set; }

    /// <summary>
    /// Whether a reward taken at <paramref name="lastTaken"/> lies on an earlier reward day than <paramref name="now"/>
    /// (Unix seconds, local time). Whole dates are compared, so the same day of another month is another day.
    /// </summary>
    public static bool IsNewRewardDay(long now, long lastTaken) => lastTaken == 0 || RewardDay(now) != RewardDay(lastTaken);

    /// <summary>The buttons follow the pay switch and the first-charge record; a reward day starts at 05:00.</summary>
    public void Refresh(bool unused)
    {
        var game = GameManager.Instance;
        if (!game.IsUnLockPayFunction())
        {
            Shop?.SetActive(false);
            FirstCharge3?.SetActive(false);
            FirstCharge2?.SetActive(false);
            return;
        }

        if (game.FirstPaySignInfo is not { } record)
        {
            return;
        }

        if (record.GetFirstPayAwardNum > 2)
        {
            FirstCharge2?.SetActive(false);
            Shop?.SetActive(false);
            FirstCharge3?.SetActive(false);
            return;
        }

        if (record.HaveFirstPayAct)
        {
            Shop?.SetActive(false);
            FirstCharge3?.SetActive(true);
            FirstCharge2?.SetActive(IsNewRewardDay(game.GetServerTimeStamp() / 1000, record.LastGetFirstPayAwardTime));
            return;
        }

        ShopShop?.SetActive(false);
        ShopCharge?.SetActive(true);
        Shop?.SetActive(true);
        FirstCharge3?.SetActive(false);
        FirstCharge2?.SetActive(false);
    }

    public static void OpenFirstCharge() => UIManager.Instance.OpenWidgetAsync("Shop/FirstPayWidget", arg: 0);

    /// <summary>The pass without the pay switch; with it, the first-charge widget until all its rewards are taken, then the month card.</summary>
    public static void OpenActivity()
    {
        var game = GameManager.Instance;
        if (!game.IsUnLockPayFunction())
        {
            UIManager.Instance.OpenWidgetAsync("Shop/BattlePassWidget", arg: new object?[] { 1, 1 });
            return;
        }

        bool allTaken = game.FirstPaySignInfo is not { } record || record.GetFirstPayAwardNum > 2;
        UIManager.Instance.OpenWidgetAsync(allTaken ? "Shop/MoonCardWidget" : "Shop/FirstPayWidget", arg: 0);
    }

    public void Bind() => GlobalEvent.OnRefeshShopBtn.AddListener(_onRefresh);

    public void Unbind() => GlobalEvent.OnRefeshShopBtn.RemoveListener(_onRefresh);

    private static DateTime RewardDay(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds - RewardDayStartSeconds), TimeUtils.Clock.LocalTimeZone).Date;
}

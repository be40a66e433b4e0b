/*
 * Checks the counters of a CurrencyBar against a dictionary of attributes and a small player
 * object. The constructor installs both in the shared managers, and Dispose restores the previous
 * player and closes the first top-up again. A bar is used in a fixed order: Init requests the
 * layout, InitBar names the currency ids, and the counters appear once frames have let the layout
 * arrive. After that OnListener and OffListener decide whether attribute changes and the global
 * refresh event reach the bar.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// The tests change managers and a global event that other tests use too; sharing one collection
/// keeps xUnit from running them in parallel with the others in it.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class CurrencyBarTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    /// <summary>
    /// Ids 1 to 4 and 116 show these values in this order. Id 5 has no attribute here, so its
    /// counter shows 0.
    /// </summary>
    private readonly Dictionary<string, long> _attributes = new() { ["Silver"] = 11, ["Coin"] = 22, ["ChargeDiamond"] = 33, ["BindDiamond"] = 44, ["CollectEnergy"] = 116 };
    private readonly MainPlayer _player = new();
    /// <summary>
    /// Read by the field initialiser, before the constructor puts the test's player in its place.
    /// </summary>
    private readonly EntityCtrlBase? _previousPlayer = GameManager.Instance.M_MainPlayerCtrlBase;

    public CurrencyBarTests()
    {
        BusinessManager.Instance.MainPlayerAttribute = name => _attributes.TryGetValue(name, out long value) ? value : null;
        GameManager.Instance.M_MainPlayerCtrlBase = _player;
    }

    public void Dispose()
    {
        GameManager.Instance.M_MainPlayerCtrlBase = _previousPlayer;
        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.FirstTopUp, false);
        _bed.Dispose();
    }

    /// <summary>
    /// Returns a bar whose counters are built; without the frames CurrencyList would still be
    /// empty.
    /// </summary>
    private CurrencyBar LoadedBar(params long[] ids)
    {
        var bar = new CurrencyBar();
        bar.Init(null, null);
        bar.InitBar([.. ids]);
        _bed.Frames(5);
        return bar;
    }

    private static string Shown(CurrencyBar bar) => string.Join(' ', bar.CurrencyList.Values.Select(item => item.Num!.Value));

    [Fact]
    public void A_fill_asked_before_the_layout_arrived_builds_the_counters_with_the_entering_animation()
    {
        var bar = new CurrencyBar();
        bar.Init(null, null);
        bar.InitBar([1, 2, 3, 4, 116, 5]);
        // Set while a fill is waiting for the layout and cleared once the counters are built.
        Assert.True(bar.IsCreareBar);
        Assert.Empty(bar.CurrencyList);

        _bed.Frames(5);

        Assert.False(bar.IsCreareBar);
        Assert.Equal("11 22 33 44 116 0", Shown(bar));
        Assert.Equal("CurrencyBarAnim_Enter", bar.mAimator!.CurrentClip);
        Assert.False(bar.MoreBtn!.SceneObject.ActiveSelf);
        // CurrencyItem is the pattern the counters are copied from, so it stays hidden while the
        // copies are active.
        Assert.False(bar.CurrencyItem!.ActiveSelf);
        Assert.All(bar.CurrencyList.Values, item => Assert.True(item.mRoot!.ActiveSelf));
    }

    [Fact]
    public void The_plus_marker_shows_only_on_charge_diamonds_once_the_first_top_up_is_open()
    {
        var bar = LoadedBar(2, 3);
        Assert.False(bar.CurrencyList[3].go_Add!.ActiveSelf);

        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.FirstTopUp, true);
        // Opening the system does not by itself reach a bar that is not listening; the refresh
        // evaluates the marker again.
        bar.FreshBar(true);

        Assert.True(bar.CurrencyList[3].go_Add!.ActiveSelf);
        Assert.False(bar.CurrencyList[2].go_Add!.ActiveSelf);
    }

    [Fact]
    public void A_coin_change_refreshes_every_counter_while_listening_and_none_after()
    {
        var bar = LoadedBar(1, 2);
        bar.OnListener();
        _attributes["Silver"] = 500;
        _attributes["Coin"] = 600;

        // Only Coin is reported as changed, yet Silver must move from 11 to 500 too: one
        // notification rereads all counters.
        _player.Attributes.OnAttributeChange("Coin", 600L);
        Assert.Equal("500 600", Shown(bar));

        bar.OffListener();
        _attributes["Coin"] = 700;
        _player.Attributes.OnAttributeChange("Coin", 700L);
        GlobalEvent.OnRefeshCurrencyBar.Invoke(true);
        Assert.Equal("500 600", Shown(bar));
    }

    [Fact]
    public void A_bar_that_starts_listening_takes_the_refresh_event_over_from_every_other_listener()
    {
        var first = LoadedBar(1);
        var second = LoadedBar(1);
        int others = 0;
        void Other(bool _) => others++;
        // Added before the bars start listening, because OnListener clears the listeners already
        // there. For the same reason the second bar displaces the first, and only the last one
        // shows 9.
        GlobalEvent.OnRefeshCurrencyBar.AddListener(Other);
        first.OnListener();
        second.OnListener();
        _attributes["Silver"] = 9;

        GlobalEvent.OnRefeshCurrencyBar.Invoke(true);

        Assert.Equal(0, others);
        Assert.Equal("11", Shown(first));
        Assert.Equal("9", Shown(second));
        first.OffListener();
        second.OffListener();
    }

    [Fact]
    public void An_id_listed_twice_gets_one_counter_and_the_bar_is_still_built()
    {
        var bar = LoadedBar(2, 2, 3);

        Assert.Equal([2L, 3L], bar.CurrencyList.Keys);
        Assert.Equal("22 33", Shown(bar));
        Assert.False(bar.IsCreareBar);
    }

    [Fact]
    public void Release_removes_the_counters_and_keeps_the_layout()
    {
        var bar = LoadedBar(1, 2);
        // Copied to a list first, since OnRelease empties CurrencyList and the objects could not
        // be reached afterwards.
        var copies = bar.CurrencyList.Values.Select(item => item.mRoot!).ToList();

        bar.OnRelease();
        _bed.Frame();

        Assert.Empty(bar.CurrencyList);
        Assert.Null(bar.CurrencyItem);
        Assert.All(copies, copy => Assert.True(copy.IsDestroyed));
        Assert.False(bar.Root!.IsDestroyed);
    }

    private sealed class MainPlayer : EntityCtrlBase
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so Attributes already exists
        /// here. The bar then hears changes raised on that same object.
        /// </summary>
        public MainPlayer() => entityBaseData = Attributes;

        public VitalSignData Attributes { get; } = new();

        public override AOIEntityObject? M_Curr => null;
    }
}

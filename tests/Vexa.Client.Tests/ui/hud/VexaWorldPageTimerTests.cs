/*
 * Checks the texts VexaWorldPage derives from time: activity entries, the instance countdown and
 * the reward day. Activity schedules go in through OnSetEventTime in seconds relative to Now, and
 * come out through ActivityText or the periodic OnEventTimeUpdate. Instance end times go in
 * through SetEctypeLimtTime in milliseconds and are kept as remaining seconds. OnPanelCreated is
 * not called, so the page has only the widgets a test assigns by hand.
 */
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The world page's activity countdowns, instance countdown and first-charge reward day.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldPageTimerTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly VexaWorldPage _page;

    public VexaWorldPageTimerTests()
    {
        _bed.Base.PutSampleTables();
        _page = new SceneObject("page").AddComponent<VexaWorldPage>();
        _page.m_Ectype_Time = new SceneObject("time").AddComponent<Label>();
    }

    public void Dispose()
    {
        // The page is closed while its object and the bed still exist, because some tests leave
        // its periodic refresh started.
        _page.OnClose(null);
        SceneObject.DestroyImmediate(_page.SceneObject);
        _bed.Dispose();
    }

    /// <summary>
    /// Server time in whole seconds: the integer division drops the milliseconds, so 1999 gives 1.
    /// </summary>
    private long Now => _bed.World.GetServerTimeStamp() / 1000;

    [Fact]
    public void At_one_second_before_opening_the_guild_boss_is_about_to_open_and_the_noon_event_counts_its_time()
    {
        // Both kinds get the same schedule, so any difference between the texts comes from the
        // kind alone: 1 is read back from GVE and 2 from GNG.
        _page.OnSetEventTime(1, 1, Now + 1, Now + 600, 0);
        _page.OnSetEventTime(2, 1, Now + 1, Now + 600, 0);

        string gve = _page.ActivityText(_page.GVE, Now);
        string gng = _page.ActivityText(_page.GNG, Now);

        Assert.Equal("<color=#CFBCA6>" + LanguageManager.Instance.GetLanguageByKey("OpenSoon") + "</color>", gve);
        // 600 seconds remain until closing and the text shows one less: 599 seconds, or 09:59.
        Assert.StartsWith("09:59 ", gng, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_activity_kind_changes_no_entry_and_starts_the_refresh_once()
    {
        _page.OnSetEventTime(7, 3, Now, Now + 10, 0);
        _page.OnSetEventTime(7, 3, Now, Now + 10, 0);

        Assert.True(_page.isAddUpdate);
        // Kind 7 belongs to none of the five entries, so they keep JumpIndex 1 although the calls
        // pass 3 as their second argument.
        Assert.Equal([1, 1, 1, 1, 1], new[] { _page.GVE, _page.GNG, _page.PVP, _page.Wild, _page.Party }.Select(e => e.JumpIndex));
    }

    [Fact]
    public void A_pvp_entry_not_yet_open_counts_to_its_opening_as_not_signed_up_even_when_signed_up()
    {
        _page.UpdatePvpSignStatus(1);
        _page.OnSetEventTime(3, 1, Now + 121, Now + 600, 0);

        // Opening is 121 seconds away and the text shows one less, 120 seconds or 02:00. The
        // sign-up status of 1 set above does not alter the wording before opening.
        Assert.Equal("<color=#CFBCA6>02:00 " + LanguageManager.Instance.GetLanguageByKey("NotSignedUp") + "</color>", _page.ActivityText(_page.PVP, Now));
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(0, false)]
    public void An_entry_whose_activity_has_closed_hides_even_while_its_system_is_open(int closesIn, bool shown)
    {
        var entry = new SceneObject("GVE");
        var button = new SceneObject("GVE_Btn");
        // The page is given only the button, but the test watches its parent, because the whole
        // entry is shown or hidden and not just the button.
        button.Transform.SetParent(entry.Transform, false);
        _page.GVE_Btn = button.AddComponent<Button>();
        _page.m_GVE_Time = new SceneObject("Time").AddComponent<Label>();
        Vexa.Client.Services.SystemOpenManager.Instance.SetSystemOpen(Vexa.Client.Config.SystemOpenType.PlayModeGVE, true);
        // The entry starts in the opposite state, so the update has to change it for the test to
        // pass.
        entry.SetActive(!shown);

        // The activity began 100 seconds ago. With closesIn at 0 it ends exactly at Now, and that
        // moment already counts as closed.
        _page.OnSetEventTime(1, 1, Now - 100, Now + closesIn, 0);
        _page.OnEventTimeUpdate();

        Assert.Equal(shown, entry.ActiveSelf);
        Vexa.Client.Services.SystemOpenManager.Instance.SetSystemOpen(Vexa.Client.Config.SystemOpenType.PlayModeGVE, false);
    }

    [Fact]
    public void In_a_wanted_task_space_the_instance_counts_down_from_ten_minutes_whatever_its_end_time()
    {
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceType = ProtoMsg.SpaceType.SpaceWtask } });
        var ectype = ModuleManager.Instance.CreateModule(Vexa.Client.Config.ModuleDef.Name.EctypeModule, null);
        try
        {
            _page.OnEntryEctype(false);

            Assert.Equal("10:00", _page.m_Ectype_Time!.Value);
            // No end time was supplied, so the 600 seconds come from the kind of space alone.
            Assert.Equal(600, _page.EctypeLimtTime);
        }
        finally
        {
            ModuleManager.Instance.ReleaseModule(ectype);
        }
    }

    [Fact]
    public void An_end_time_already_past_is_kept_as_the_seconds_it_lies_behind_and_takes_the_countdown_shown_before_away()
    {
        // 65,000 milliseconds are 65 seconds, shown as 01:05. This puts a text on the label for
        // the later tick to clear.
        _page.SetEctypeLimtTime(_bed.World.GetServerTimeStamp() + 65_000);
        Assert.Equal("01:05", _page.m_Ectype_Time!.Value);

        _page.SetEctypeLimtTime(_bed.World.GetServerTimeStamp() - 5_000);
        // The label is checked after a tick of the second timer, while the stored limit stays at
        // -5 and is not raised to zero.
        _page.OnSecTimeUpdate();

        Assert.Equal(-5, _page.EctypeLimtTime);
        Assert.Equal("", _page.m_Ectype_Time.Value);
    }

    [Fact]
    public void An_instance_longer_than_an_hour_counts_in_whole_minutes()
    {
        // 3,900,000 milliseconds are 3,900 seconds or 65 minutes, and no hours field is split off.
        _page.SetEctypeLimtTime(_bed.World.GetServerTimeStamp() + 3_900_000);

        Assert.Equal("65:00", _page.m_Ectype_Time!.Value);
    }

    /// <summary>
    /// 04:59 still belongs to the previous reward day, so two minutes later is a new one, while
    /// 05:01 and 23:00 share a day. The last case has the same day number in two months, which
    /// comparing day numbers alone would miss.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10T04:59:00", "2024-03-10T05:01:00", true)]
    [InlineData("2024-03-10T05:01:00", "2024-03-10T23:00:00", false)]
    [InlineData("2024-02-10T12:00:00", "2024-03-10T12:00:00", true)]
    public void A_first_charge_reward_day_starts_at_five_in_the_morning(string taken, string now, bool newDay)
    {
        var previous = TimeUtils.Clock;
        // The day boundary is a local time, so the clock's zone is fixed at eight hours ahead, the
        // same offset Seconds uses to read the texts.
        TimeUtils.Clock = new TestClock(DateTimeOffset.UnixEpoch, TestClock.Zone(8));
        try
        {
            long Seconds(string local) => new DateTimeOffset(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(8)).ToUnixTimeSeconds();

            Assert.Equal(newDay, VexaWorldPage.IsNewRewardDay(Seconds(now), Seconds(taken)));
        }
        finally
        {
            TimeUtils.Clock = previous;
        }
    }
}

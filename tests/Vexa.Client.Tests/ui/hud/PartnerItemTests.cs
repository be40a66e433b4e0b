/*
 * Checks a partner slot's revive countdown, health refill, seat cooldown, tap handling and text,
 * along with the pure helpers SeatClipName and HealthShieldFill.Of. The constructor replaces the
 * shared TimeUtils.Clock with a test clock set to Now, so revive and cooldown end times can be
 * written as Now plus milliseconds. Tests bind a slot with UpdateData, then move time on by
 * running frames of the headless host. Dispose puts the previous clock back for the tests that
 * follow.
 */
using ProtoMsg;
using SGF.Time;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class PartnerItemTests : IDisposable
{
    /// <summary>
    /// Unix time in milliseconds, the same scale as ReviveTime and the end time given to
    /// StartSeatCD.
    /// </summary>
    private const long Now = 1_700_000_000_000;

    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the clock.
    /// </summary>
    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly HeadlessHost _host = new();
    private readonly PartnerItem _slot;

    public PartnerItemTests()
    {
        TimeUtils.Clock = new TestClock(DateTimeOffset.FromUnixTimeMilliseconds(Now), TimeZoneInfo.Utc);
        var root = new SceneObject("PartnerItem");
        root.SetActive(false);
        _slot = root.AddComponent<PartnerItem>();
        _slot.HPProgress = Part<Image>(root, "HP/HPProgress");
        _slot.ShieldValBarLeft = Part<Image>(root, "HP/ShieldLeft");
        _slot.ShieldValBarRight = Part<Image>(root, "HP/ShieldRight");
        _slot.DeadCountdown = Part<Label>(root, "DeadCountdown");
        _slot.SeatCDMask = Part<Image>(root, "SeatCDMask");
        _slot.SeatCDMask2 = Part<Image>(root, "SeatCDMask2");
        _slot.SkillSeatCDFinishFx = Part<Image>(root, "SeatFx").SceneObject;
        // Switched off here so that finding it active later proves the slot turned it on.
        _slot.SkillSeatCDFinishFx.SetActive(false);
        root.SetActive(true);
    }

    public void Dispose()
    {
        TimeUtils.Clock = _previousClock;
        _host.Dispose();
    }

    /// <summary>
    /// Ties go to the even second: 2.5 gives 2 while 3.5 gives 4, and 1.5 gives 2. 4.499 lies below
    /// the tie and gives 4.
    /// </summary>
    [Theory]
    [InlineData(2500, "2")]
    [InlineData(3500, "4")]
    [InlineData(1500, "2")]
    [InlineData(4499, "4")]
    [InlineData(10000, "10")]
    public void A_dead_partner_shows_its_revive_seconds_rounded_half_to_even(long leftMs, string text)
    {
        _slot.UpdateData(Row(10000), Record(reviveTime: Now + leftMs, hp: 0));

        Assert.Equal(text, _slot.DeadCountdown!.Value);
    }

    [Fact]
    public void A_partner_with_no_health_and_no_revive_time_left_shows_a_full_bar()
    {
        // The revive time is one millisecond in the past, so zero health counts as already revived
        // and not as dead.
        _slot.UpdateData(Row(10000), Record(reviveTime: Now - 1, hp: 0));

        Assert.Equal(string.Empty, _slot.DeadCountdown!.Value);
        Assert.Equal(1f, _slot.HPProgress!.FillAmount);
    }

    [Fact]
    public void Half_health_off_the_field_refills_over_half_the_revive_time()
    {
        _slot.UpdateData(Row(10000), Record(reviveTime: 0, hp: 5000));
        Assert.Equal(0.5f, _slot.HPProgress!.FillAmount, 3);

        // 75 frames at 30 a second are 2.5 s. A full refill takes 10 s, so the bar gains 0.25 and
        // stands near 0.75.
        _host.RunFrames(75, 1f / 30f);
        Assert.InRange(_slot.HPProgress.FillAmount, 0.7f, 0.8f);
        // With these 90 frames 5.5 s have passed, more than the 5 s that the missing half needs,
        // so the bar is full and the refill flag is down.
        _host.RunFrames(90, 1f / 30f);
        Assert.Equal(1f, _slot.HPProgress.FillAmount, 2);
        Assert.False(_slot.m_isOpenAutoRebornTime);
    }

    [Fact]
    public void A_five_second_seat_cooldown_starts_full_and_replays_the_ready_effect_once_at_the_end()
    {
        _slot.UpdateData(Row(10000), Record(reviveTime: 0, hp: 10000));

        _slot.StartSeatCD(0, Now + 5000);
        // The outer mask would be at 1.2 here and is capped at 1. It starts to shrink after 5 / 6
        // s, about 0.83 s.
        Assert.Equal(1f, _slot.SeatCDMask2!.FillAmount, 3);
        // The outer mask runs 1.2 times the inner one and is full until a sixth of the cooldown has passed.
        Assert.Equal(1f, _slot.SeatCDMask!.FillAmount);
        Assert.True(_slot.SeatCDMask.SceneObject.ActiveSelf);

        // 160 frames are about 5.33 s, just past the end of the cooldown.
        _host.RunFrames(160, 1f / 30f);

        Assert.False(_slot.SeatCDMask2.SceneObject.ActiveSelf);
        Assert.True(_slot.SkillSeatCDFinishFx!.ActiveSelf);
        Assert.False(_slot.IsPlaySeatEffect);
    }

    [Fact]
    public void A_tap_during_the_seat_cooldown_or_on_a_partner_on_the_field_sends_nothing()
    {
        // The socket queue belongs to a shared instance and may already hold requests, so the test
        // compares against a starting count.
        int before = BringOutRequests();
        _slot.UpdateData(Row(10000), Record(reviveTime: 0, hp: 10000));
        _slot.StartSeatCD(0, Now + 5000);
        _slot.OnSeatClick();
        Assert.Equal(before, BringOutRequests());

        var onField = Record(reviveTime: 0, hp: 10000);
        onField.State = PartnerState.Concretization;
        _slot.UpdateData(Row(10000), onField);
        // The cooldown is cleared so that the partner's state is the one thing left that can stop
        // this tap.
        _slot.m_LeastSeatCD = 0;
        _slot.OnSeatClick();
        Assert.Equal(before, BringOutRequests());

        // The control case: off the field and without a cooldown the same tap queues exactly one
        // request, so the silence before was not caused by the setup.
        _slot.UpdateData(Row(10000), Record(reviveTime: 0, hp: 10000));
        _slot.m_LeastSeatCD = 0;
        _slot.OnSeatClick();
        Assert.Equal(before + 1, BringOutRequests());
    }

    private static int BringOutRequests() =>
        Vexa.Client.Net.NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == (int)MsgIDEnum.PartnerConcretizeReqID);

    /// <summary>
    /// Seat 0 gets the Go clip even though 2 to 0 is also a move up. Otherwise a lower seat number
    /// plays Up and a higher one Under. A previous seat of -1, meaning none, counts as lower, so
    /// arriving at seat 2 plays Under. No move gives no clip.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "PartnerChange_Go")]
    [InlineData(1, 2, "PartnerChange_Up")]
    [InlineData(2, 1, "PartnerChange_Under")]
    [InlineData(2, -1, "PartnerChange_Under")]
    [InlineData(1, 1, null)]
    public void A_seat_change_picks_its_clip_by_direction(int current, int previous, string? clip) =>
        Assert.Equal(clip, PartnerItem.SeatClipName(current, previous));

    /// <summary>
    /// 80 + 30 passes 100, so both parts are divided by 110 and the shield goes right. 50 + 10
    /// fits, so health stays at 0.5 and the left bar reaches 0.6, health and shield together,
    /// because it lies behind the health. Without a shield the left bar is 0, and a maximum of 0
    /// gives zeros and no division error.
    /// </summary>
    [Theory]
    [InlineData(80, 100, 30, 80f / 110f, 0f, 30f / 110f)]
    [InlineData(50, 100, 10, 0.5f, 0.6f, 0f)]
    [InlineData(50, 100, 0, 0.5f, 0f, 0f)]
    [InlineData(0, 0, 0, 0f, 0f, 0f)]
    public void Shields_either_fit_behind_the_health_or_rescale_the_bar(long current, long maximum, long shield, float health, float left, float right)
    {
        var fill = HealthShieldFill.Of(current, maximum, shield);

        Assert.Equal(health, fill.Health, 5);
        Assert.Equal(left, fill.ShieldLeft, 5);
        Assert.Equal(right, fill.ShieldRight, 5);
    }

    [Theory]
    [InlineData(45, "45%")]
    [InlineData(0, "0%")]
    [InlineData(100, "100%")]
    public void The_health_percent_text_shows_the_value_with_a_percent_sign(int percent, string text)
    {
        var root = new SceneObject("Slot");
        // This slot has just the percent label, so SetUIPercentumHp must work without the other
        // parts.
        var slot = root.AddComponent<PartnerItem>();
        slot.PercentumHp = Part<Label>(root, "HPBar/PercentumHp");

        slot.SetUIPercentumHp(percent);

        Assert.Equal(text, slot.PercentumHp.Value);
    }

    private static PartnerDataCell Row(int rebornMs) => new() { RebornTime = rebornMs };

    /// <summary>
    /// InBattle is the off-field state in these tests; the on-field case overwrites it with
    /// Concretization.
    /// </summary>
    private static PartnerMD Record(long reviveTime, long hp) => new() { Index = 301, ID = 9001, CurHp = hp, ReviveTime = reviveTime, State = PartnerState.InBattle };

    private static T Part<T>(SceneObject root, string path) where T : Component, new() =>
        Vexa.Client.Tests.Support.SceneTree.Node(root.Transform, path).AddComponent<T>();
}

/*
 * Drives the event time markers with a clock set by hand, and checks how a decoration follows the
 * size of its background. The constructor puts the manual clock into TimeUtils before it creates
 * the widget, gives the widget an inactive marker as its template and steps one frame. Tests then
 * add or stop types, let time pass through Wait and look markers up with MarkerOf. Dispose puts
 * the previous clock back.
 */
using System.Numerics;
using SGF.Time;
using Vexa.Client.Tests.Resources;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// TimeUtils.Clock is static, so these tests share a collection with others that touch such state
/// and do not run in parallel with them.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class EventTimeWidgetTests : IDisposable
{
    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly ManualClock _clock = new(DateTimeOffset.FromUnixTimeSeconds(1000), TimeZoneInfo.Utc);
    private readonly HeadlessHost _host = new();
    private readonly EventTimeWidget _widget;

    public EventTimeWidgetTests()
    {
        TimeUtils.Clock = _clock;
        _widget = new SceneObject("EventTime").AddComponent<EventTimeWidget>();
        var template = new SceneObject("Marker").AddComponent<EventTimeItem>();
        template.SceneObject.SetActive(false);
        _widget.eventTimeItemCopy = template;
        _host.Step(0.02f);
    }

    public void Dispose()
    {
        TimeUtils.Clock = _previousClock;
        _host.Dispose();
    }

    private void Wait(int milliseconds)
    {
        // The clock moves before the frame is stepped, so that frame already sees the new time.
        // The 0.02 s step does not move the manual clock.
        _clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        _host.Step(0.02f);
    }

    // The marker showing the type among those placed under the widget.
    private EventTimeItem? MarkerOf(int type)
    {
        for (var i = 0; i < _widget.Transform.ChildCount; i++)
        {
            if (_widget.Transform.GetChild(i).SceneObject.GetComponent<EventTimeItem>() is { } marker && marker.EventTimeType == type)
            {
                return marker;
            }
        }

        return null;
    }

    [Fact]
    public void Adding_a_type_again_reuses_its_marker_and_restarts_its_time()
    {
        _widget.AddEventTime(1, 1000);
        var marker = MarkerOf(1)!;
        Wait(800);
        _widget.AddEventTime(1, 1000);
        // 1600 ms have passed since the first add, but the second add at 800 ms moved the end to
        // 1800 ms. The later wait of 200 ms lands exactly on that end, which already closes the
        // marker.
        Wait(800);

        Assert.Same(marker, MarkerOf(1));
        Assert.True(marker.IsActive && marker.SceneObject.ActiveSelf);
        Assert.Same(_widget.Transform, marker.Transform.Parent);
        Wait(200);
        Assert.False(marker.IsActive || marker.SceneObject.ActiveSelf);
        Assert.Equal(0, marker.EndTime);
    }

    [Fact]
    public void A_marker_of_no_time_closes_on_the_next_frame()
    {
        _widget.AddEventTime(3, 0);
        Assert.True(MarkerOf(3)!.IsActive);

        _host.Step(0.02f);

        Assert.False(MarkerOf(3)!.IsActive);
    }

    [Fact]
    public void A_closed_marker_is_taken_over_by_another_type()
    {
        _widget.AddEventTime(1, 100);
        var marker = MarkerOf(1)!;
        Wait(100);
        _widget.AddEventTime(2, 5000);

        Assert.Null(MarkerOf(1));
        Assert.Same(marker, MarkerOf(2));
        // Type 1 lost its marker to type 2 and type 9 never had one, so both stops must leave the
        // running marker alone.
        _widget.StopEventTime(1);
        _widget.StopEventTime(9);
        Assert.True(marker.IsActive);
        _widget.StopEventTime(2);
        Assert.False(marker.IsActive);
    }

    [Fact]
    public void A_decoration_keeps_its_relative_place_on_a_wider_background()
    {
        var background = new SceneObject("Bg").AddComponent<RectTransform>();
        background.SizeDelta = new Vector2(400, 100);
        var follower = new SceneObject("Star").AddComponent<BgPosFollower>();
        follower.orgSize = new Vector2(200, 100);
        follower.orgLocalPos = new Vector2(30, 20);
        follower.bgRect = background;

        _host.Step(0.02f);

        // The background is twice its design width and equal in height, so x becomes 30 × 400 /
        // 200 = 60 and y stays 20.
        Assert.Equal(new Vector3(60, 20, 0), follower.Transform.LocalPosition);
    }

    [Fact]
    public void A_decoration_without_a_design_size_stays_where_it_was_rather_than_at_infinity()
    {
        var background = new SceneObject("Bg").AddComponent<RectTransform>();
        background.SizeDelta = new Vector2(400, 100);
        var follower = new SceneObject("Star").AddComponent<BgPosFollower>();
        follower.Transform.LocalPosition = new Vector3(5, 6, 0);
        // orgSize is left unset here, and dividing by a zero size would send the position to
        // infinity.
        follower.orgLocalPos = new Vector2(30, 20);
        follower.bgRect = background;

        _host.Step(0.02f);

        Assert.Equal(new Vector3(5, 6, 0), follower.Transform.LocalPosition);
    }
}

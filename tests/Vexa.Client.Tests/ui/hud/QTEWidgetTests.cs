/*
 * Plays the cutscene quick-time widget against a real map and a timeline whose speed it changes
 * through a callback. The constructor creates the map, lets its scene load finish, and only then
 * makes the timeline and the widget. Each test opens the widget with Event, advances time with
 * Run, and reads the timeline's speed, the drawn ring or the cached report lines.
 */
using ProtoMsg;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The cutscene quick-time widget of the sample content: the slowed timeline, the tap, the time-out.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class QTEWidgetTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly TimelinePlayer _timeline;
    private readonly QTEWidget _widget;

    public QTEWidgetTests()
    {
        _bed.Base.PutSampleTables();
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001 } });
        // Turns on the caching of report steps that Reports reads; Dispose turns it off again
        // because the world outlives the test.
        _bed.World.SetReportNewPlayerLog(true);
        // The map's scene load waits a fifth of a second under its cover, then replaces the scene's objects: the
        // widget comes after it.
        for (int step = 0; step < 3; step++)
        {
            _bed.Base.Host.Step(0.1f);
        }
        _timeline = new SceneObject("timeline").AddComponent<TimelinePlayer>();
        var template = (Template)new ContentAssetLoader(ContentFolder.Path)
            .Load(("UI/" + QTEWidget.WidgetPath).ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        _widget = template.Instantiate().GetComponent<QTEWidget>()!;
    }

    public void Dispose()
    {
        _bed.World.SetReportNewPlayerLog(false);
        SceneObject.DestroyImmediate(_widget.SceneObject);
        SceneObject.DestroyImmediate(_timeline.SceneObject);
        _bed.Dispose();
    }

    /// <summary>
    /// A 1500 ms event that slows the timeline to 0.2. The callback is the link by which the widget
    /// sets and later restores the speed.
    /// </summary>
    private QTEData Event() => new() { time = 1500, iconPath = "Icons/Qte/Tap", width = 0.5f, height = 0.5f, timeScale = 0.2f, cb = speed => _timeline.Speed = speed };

    private void Run(float seconds)
    {
        // The 0.001 margin absorbs float error in the running sum, so Run(0.7f) takes exactly
        // seven steps of 0.1 s.
        for (float passed = 0f; passed < seconds - 0.001f; passed += 0.1f)
        {
            _bed.Base.Host.Step(0.1f);
        }
    }

    /// <summary>
    /// The lines checked here read 9, the map id, then 1 for a hit or 2 for a miss.
    /// </summary>
    private IEnumerable<string> Reports() => _bed.World.m_ReportNewPlayerLogCache.Where(step => step.StartsWith("9_", StringComparison.Ordinal));

    [Fact]
    public void The_ring_drawn_about_the_icon_drains_with_the_time_left()
    {
        var screen = new SceneObject("screen");
        screen.AddComponent<RectTransform>();
        screen.AddComponent<Canvas>();
        _widget.Transform.SetParent(screen.Transform, keepWorld: false);
        _widget.Open(Event());

        float full = RingArea();
        Run(0.7f);
        float half = RingArea();
        Run(1f);
        float none = RingArea();
        SceneObject.DestroyImmediate(screen);

        Assert.True(full > 0f, "no ring is drawn");
        // After 0.7 s of 1.5 s, 0.8 / 1.5 ≈ 0.53 of the ring should remain; the range leaves room
        // for the coarse area measure.
        Assert.InRange(half / full, 0.4f, 0.65f);
        Assert.Equal(0f, none);
    }

    private float RingArea()
    {
        var painter = new AreaPainter(_widget.m_ImgCD!.Color);
        new UIPaintWalker().Paint(painter);
        return painter.Area;
    }

    [Fact]
    public void The_time_out_restores_the_speed_and_reports_the_miss()
    {
        _widget.Open(Event());
        var slowed = _timeline.Speed;

        Run(1.6f);

        Assert.Equal(0.2, slowed, 3);
        Assert.Equal(1, _timeline.Speed);
        Assert.Equal(["9_10001_2"], Reports());
        Assert.False(_widget.isCD);
    }

    [Fact]
    public void A_tap_reports_the_hit_and_no_time_out_follows()
    {
        _widget.Open(Event());
        Run(0.4f);
        var fill = _widget.m_ImgCD!.FillAmount;

        _widget.OnClick();
        // 0.4 s and 1.5 s together pass the 1.5 s limit, so a time-out still running after the tap
        // would add a second report.
        Run(1.5f);

        // With 0.4 s gone the fill is about 1.1 / 1.5 ≈ 0.73.
        Assert.InRange(fill, 0.6f, 0.8f);
        Assert.Equal(1, _timeline.Speed);
        Assert.Equal(["9_10001_1"], Reports());
    }
}

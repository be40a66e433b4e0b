/*
 * Checks the lines a view draws from its unit to other entities: which targets get one, how a line
 * is stopped and how its show is reused. A view keeps running lines by tag in tagLineRenderShows
 * and idle ones by asset in lineRenderMapQueue, and stopping moves a show from the first to the
 * second. Targets are found through the game manager's global entity map, so Known registers them
 * there and Dispose removes them.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Render;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.OffLine;

namespace Vexa.Client.Tests.Views;

/// <summary>Lines from the test unit's "Hurt_D" (0.9 m up its model) to other entities' hang points.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ViewLineTests : IDisposable
{
    private const string Beam = "fx/lines/beam";

    private readonly ViewBed _bed = new();
    /// <summary>
    /// Remembers the ids put into the global map, so that Dispose can take them out again.
    /// </summary>
    private readonly Dictionary<ulong, Target> _targets = [];

    /// <summary>
    /// The template starts with two points at the origin, one for each end of a line; a test that
    /// reads other positions therefore knows the view has written them.
    /// </summary>
    public ViewLineTests() =>
        _bed.World.Config.Loader.Add(Beam, new Template(Beam, new TemplateNode
        {
            Name = "Beam",
            Components =
            [
                TemplateComponent.Of(nameof(LineRenderer), new LineSettings { Points = [Vector3.Zero, Vector3.Zero] }),
                TemplateComponent.WithMembers(nameof(LineRenderParamsShow), """{ "LineRenderers": [""] }"""),
            ],
        }));

    public void Dispose()
    {
        // Left in the global map, these entities would be found as targets by later tests.
        foreach (var id in _targets.Keys)
        {
            GameManager.Instance.m_mapEntityCtrlCopy.Remove(id);
        }

        _bed.Dispose();
    }

    /// <summary>
    /// The default end time is long enough that a line does not run out during a test; the test of
    /// the end time passes a short one.
    /// </summary>
    private static LineRendererConfig Config(LinkTypeEnum link = LinkTypeEnum.Sequence, int endTime = 10_000, bool follow = false) => new()
    {
        FromTargetHangPoint = HangPoint.Hurt_D,
        ToTargetHangPoint = HangPoint.Top_D,
        LinkType = (LinkTypeEnum)link,
        LineAsset = Beam,
        EndTime = endTime,
        IsChangeWithTime = follow,
    };

    // A known entity whose model has its "Top_D" at the position.
    private Target Known(ulong id, Vector3 position)
    {
        // Using an id twice replaces the earlier target, both in the global map and in the list
        // for cleanup.
        var target = new Target(position);
        _targets[id] = target;
        GameManager.Instance.m_mapEntityCtrlCopy[id] = target;
        return target;
    }

    /// <summary>
    /// The second pass picks up loads that are only queued while the first one runs.
    /// </summary>
    private void Settle()
    {
        _bed.CompleteLoads();
        _bed.CompleteLoads();
    }

    [Theory]
    [InlineData(LinkTypeEnum.Sequence, 1)]
    [InlineData(LinkTypeEnum.Distribution, 1)]
    [InlineData(LinkTypeEnum.NoFromSequence, 0)]
    [InlineData((LinkTypeEnum)7, 0)]
    public void A_line_joins_the_hang_point_with_each_known_target_by_its_link_kind(LinkTypeEnum link, int lines)
    {
        var view = _bed.CreateLoaded();
        Known(100, new Vector3(4f, 1f, 0f));

        // Id 555 is not registered, so it is skipped and the two ids give one line at most.
        view.StartPlayLineRenders(Config(link), [100, 555], 0, "skill");
        Settle();

        Assert.Equal(lines, view.tagLineRenderShows.Count);
        if (lines > 0)
        {
            // The key is made of the caller's tag, the unit's id 7 and the target's id, so one tag
            // can hold a line to each of several targets.
            var show = view.tagLineRenderShows["skill_[7->100]"];
            Assert.Equal([new Vector3(0f, 0.9f, 0f), new Vector3(4f, 1f, 0f)], show.SceneObject.GetComponent<LineRenderer>()!.Points);
        }

        // The value 7 has no name in the enum and must be reported. NoFromSequence draws nothing
        // here either, but without a warning.
        Assert.Equal(link == (LinkTypeEnum)7, _bed.World.Config.Log.TextsAt(LogLevel.Warning).Any(w => w.Contains("linkType: 7", StringComparison.Ordinal)));
    }

    [Fact]
    public void Stopping_a_tag_stops_every_line_whose_tag_contains_it_and_the_next_line_reuses_an_idle_show()
    {
        var view = _bed.CreateLoaded();
        Known(100, new Vector3(4f, 1f, 0f));
        view.StartPlayLineRenders(Config(), [100], 0, "chain");
        view.StartPlayLineRenders(Config(), [100], 0, "chain2");
        view.StartPlayLineRenders(Config(), [100], 0, "other");
        Settle();
        var stopped = view.tagLineRenderShows["chain2_[7->100]"];

        // The match is on part of the key, so "chain" stops "chain2" as well and leaves "other"
        // running.
        view.StopTagMatchLineRenders(Config(), "chain");
        // Read before the next line starts, since that line may take this very show and switch it
        // on again.
        bool stoppedActive = stopped.SceneObject.ActiveSelf;
        int loads = _bed.World.Config.Loader.LoadCount(Beam);
        view.StartPlayLineRenders(Config(), [100], 0, "again");

        Assert.Equal(["again_[7->100]", "other_[7->100]"], view.tagLineRenderShows.Keys.Order());
        Assert.False(stoppedActive);
        // An unchanged load count shows the new line came from an idle show; that is also why no
        // Settle is needed after starting it.
        Assert.Equal(loads, _bed.World.Config.Loader.LoadCount(Beam));
        // Two shows went idle and one was taken again, which leaves one.
        Assert.Single(view.lineRenderMapQueue[Beam]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_model_switch_puts_the_running_lines_back_among_the_idle_shows(bool resetModel)
    {
        var view = _bed.CreateLoaded();
        Known(100, new Vector3(4f, 1f, 0f));
        view.StartPlayLineRenders(Config(), [100], 0, "chain");
        Settle();
        var show = view.tagLineRenderShows["chain_[7->100]"];

        // Both values of the reset flag must stop the lines, since they hang on points of the
        // model being replaced.
        view.SwitchModel(resetModel);

        Assert.Empty(view.tagLineRenderShows);
        Assert.False(show.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_released_view_destroys_the_line_component_of_every_show_playing_or_idle_and_keeps_their_objects()
    {
        var view = _bed.CreateLoaded();
        Known(100, new Vector3(4f, 1f, 0f));
        view.StartPlayLineRenders(Config(), [100], 0, "idle");
        view.StartPlayLineRenders(Config(), [100], 0, "playing");
        Settle();
        var idle = view.tagLineRenderShows["idle_[7->100]"];
        var playing = view.tagLineRenderShows["playing_[7->100]"];
        // StopLineRender is given the full key with the ids here, unlike the stop by matching tag.
        // It leaves one show idle and one playing, so that the release meets both.
        view.StopLineRender(Config(), "idle_[7->100]");

        view.Release();

        // Only the component is destroyed. Its scene object outlives the view but is switched off,
        // so no line stays visible.
        Assert.All([idle, playing], show =>
        {
            Assert.True(show.IsDestroyed);
            Assert.False(show.SceneObject.IsDestroyed);
            Assert.False(show.SceneObject.ActiveSelf);
        });
        Assert.Empty(view.tagLineRenderShows);
        Assert.Empty(view.lineRenderMapQueue);
    }

    [Fact]
    public void A_line_that_reaches_its_end_time_goes_back_to_the_idle_shows_by_itself()
    {
        var view = _bed.CreateLoaded();
        Known(100, new Vector3(4f, 1f, 0f));
        view.StartPlayLineRenders(Config(endTime: 200), [100], 0, "flash");
        Settle();
        var show = view.tagLineRenderShows["flash_[7->100]"];

        // 20 frames of 1/60 s are about 333 ms, past the end time of 200 ms.
        _bed.Host.RunFrames(20, 1f / 60f);

        Assert.Empty(view.tagLineRenderShows);
        // The same show must be waiting under its asset, ready for reuse, rather than destroyed.
        Assert.Same(show, Assert.Single(view.lineRenderMapQueue[Beam]));
        Assert.False(show.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_line_that_changes_with_time_follows_its_target_and_stops_when_the_target_leaves_the_world()
    {
        var view = _bed.CreateLoaded();
        var target = Known(100, new Vector3(4f, 1f, 0f));
        view.StartPlayLineRenders(Config(follow: true), [100], 0, "tether");
        Settle();
        var show = view.tagLineRenderShows["tether_[7->100]"];

        target.Move(new Vector3(6f, 1f, 0f));
        _bed.Host.RunFrames(6, 1f / 60f);
        // Taken before the target is removed, because the line stops after that. Index 1 is the
        // target's end of the line.
        var followed = show.LinePoints[1];
        // Leaving the world means leaving this map; the view has to notice it by itself in the
        // frames that follow.
        GameManager.Instance.m_mapEntityCtrlCopy.Remove(100);
        _bed.Host.RunFrames(6, 1f / 60f);

        Assert.Equal(new Vector3(6f, 1f, 0f), followed);
        Assert.Empty(view.tagLineRenderShows);
        Assert.False(show.SceneObject.ActiveSelf);
    }

    /// <summary>An entity the world knows, with a model whose "Top_D" stands where the test puts it.</summary>
    private sealed class Target : EntityCtrlBase
    {
        private readonly Transform _top;

        /// <summary>
        /// The point is entered in the model's table under its hang point name. Move comes last
        /// because it needs _top to be set.
        /// </summary>
        public Target(Vector3 position)
        {
            m_container = new SceneObject("Target");
            var model = new SceneObject("Model");
            model.Transform.SetParent(m_container.Transform, keepWorld: false);
            _top = new SceneObject("Top_D").Transform;
            _top.SetParent(model.Transform, keepWorld: false);
            model.AddComponent<ModelOffLineData>().BindDummyPos[nameof(HangPoint.Top_D)] = _top;
            Move(position);
        }

        public override AOIEntityObject? M_Curr => null;

        /// <summary>
        /// Moves the hang point in world space and leaves the container where it is, so a line must
        /// follow the point and not the entity's root.
        /// </summary>
        public void Move(Vector3 position) => _top.Position = position;
    }
}

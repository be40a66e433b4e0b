/*
 * Exercises the pools of scene objects that the resource service keeps by path: a pop loads the
 * template once and lends instances, a push hides an instance and makes it available again. Each
 * test pops through the service, steps frames and loader completions with Settle, then inspects
 * the pool's UsedList (lent out) and Pools (waiting). Loads with a tag key add a second path,
 * where a newer request with the same key cancels the older one. The bed is built anew for each
 * test and disposed after it.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class SceneObjectPoolsTests : IDisposable
{
    private const string Path = "ui/hud/pendant";
    private readonly ResourceBed _bed = new();
    /// <summary>
    /// The child node lets a test see that an instance carries the template's hierarchy, not just
    /// its root.
    /// </summary>
    private readonly Template _template = new(Path, new TemplateNode { Name = "Pendant", Children = [new TemplateNode { Name = "Bar" }] });

    public SceneObjectPoolsTests() => _bed.Loader.Add(Path, _template);

    private ResourceFormalManager Service => _bed.Service;

    /// <summary>
    /// Queues all the pops before any frame runs, so with a count above one the later requests
    /// arrive while the template is still loading. The list holds the answers in order of delivery,
    /// including null for a failure.
    /// </summary>
    private List<SceneObject?> PopDelivered(int count)
    {
        var lent = new List<SceneObject?>();
        for (int i = 0; i < count; i++)
        {
            // Asked for in mixed case, while the tests find the pool under the lower-case Path:
            // the service must treat both spellings as one key.
            Service.PopSceneObject("UI/HUD/Pendant", lent.Add);
        }

        Settle();
        return lent;
    }

    // Middle requests start one load per frame; a few frames answer everything queued here.
    private void Settle()
    {
        for (int i = 0; i < 3; i++)
        {
            _bed.Frame();
            _bed.Loader.CompleteAll();
        }
    }

    [Fact]
    public void The_pools_root_lies_far_out_of_view_out_of_the_scene_listings_and_is_kept_across_scene_loads()
    {
        var root = Service.Pools.InitObjectPools();

        Assert.Equal("ObjectPools", root.Name);
        Assert.Equal((new Vector3(-9999, -9999, -9999), Quaternion.Identity, Vector3.One), (root.Transform.Position, root.Transform.Rotation, root.Transform.LocalScale));
        Assert.DoesNotContain(root, SceneRoots.All());
        Assert.True(root.IsKeptAcrossSceneLoads);
        // A second call hands back the existing root, so it can be called repeatedly.
        Assert.Same(root, Service.Pools.InitObjectPools());
    }

    [Fact]
    public void A_returned_instance_is_lent_again_and_its_template_is_released_once()
    {
        var first = Assert.Single(PopDelivered(1))!;

        Service.PushSceneObject(Path, first, SceneObjectPoolType.ActiveType);
        SceneObject? again = null;
        // No frame runs between this pop and the check below: with an instance waiting in the
        // pool, the answer comes within the call.
        Service.PopSceneObject(Path, o => again = o);

        Assert.Same(first, again);
        // ActiveType hid the object on return and lending does not show it again; that is left to
        // the borrower.
        Assert.False(first.ActiveSelf);
        Assert.Equal("Bar", first.Transform.GetChild(0).SceneObject.Name);
        Service.OnModuleReleaseClearResourceCache();
        // The second clearing must not release the template again, so the count below stays at 1.
        Service.OnModuleReleaseClearResourceCache();
        Assert.Equal(1, _bed.Loader.ReleaseCount(_template));
    }

    [Theory]
    [InlineData(SceneObjectPoolType.PosType)]
    [InlineData(SceneObjectPoolType.ScaleType)]
    public void Hiding_by_position_or_scale_is_kept_until_the_borrower_shows_it(SceneObjectPoolType type)
    {
        var instance = Assert.Single(PopDelivered(1))!;

        Service.PushSceneObject(Path, instance, type);
        // Lends the same instance again, so the checks below read its state after the pop, not
        // just after the push.
        Service.PopSceneObject(Path, _ => { });

        // These two ways of hiding leave the object active and change only its transform.
        Assert.True(instance.ActiveSelf);
        if (type == SceneObjectPoolType.PosType)
        {
            Assert.Equal(new Vector3(999, 999, 999), instance.Transform.Position);
        }
        else
        {
            Assert.Equal(Vector3.Zero, instance.Transform.LocalScale);
        }
    }

    [Fact]
    public void Hiding_by_canvas_group_makes_a_returned_panel_transparent_and_leaves_it_active()
    {
        var instance = Assert.Single(PopDelivered(1))!;
        var group = instance.AddComponent<CanvasGroup>();
        // Starts opaque so that the 0 read below can only come from the push.
        group.Alpha = 1;

        Service.PushSceneObject(Path, instance, SceneObjectPoolType.CanvasGroupType);

        Assert.Equal((0f, true), (group.Alpha, instance.ActiveSelf));
    }

    [Fact]
    public void Two_requests_before_the_template_arrives_make_one_pool_and_two_instances()
    {
        var lent = PopDelivered(2);

        Assert.Equal(2, lent.Distinct().Count());
        Assert.All(lent, Assert.NotNull);
        // The second request joins the load already under way: one pool, one load of the path, yet
        // a separate instance for each borrower.
        var pool = Assert.Single(Service.Pools.SceneObjectPoolsByPath).Value;
        Assert.Equal(2, pool.UsedList.Count);
        Assert.Equal(1, _bed.Loader.LoadCount(Path));
    }

    [Fact]
    public void An_object_the_pool_did_not_lend_is_destroyed_and_the_pool_is_unchanged()
    {
        PopDelivered(1);
        var stranger = new SceneObject("Stranger");
        var pool = Service.Pools.SceneObjectPoolsByPath[Path];

        Service.PushSceneObject(Path, stranger, SceneObjectPoolType.ActiveType);
        // A path with no pool is accepted as well and must not disturb the existing pool.
        Service.PushSceneObject("ui/unpooled", new SceneObject("Other"), SceneObjectPoolType.ActiveType);
        _bed.Frame();

        Assert.True(stranger.IsDestroyed);
        // The stranger was not added to the waiting instances, and the one lent earlier is still
        // counted as out.
        Assert.Empty(pool.Pools);
        Assert.Single(pool.UsedList);
    }

    // A borrower that is never answered waits for good: a view counting its loads would never complete (the hero's
    // view then never gets its footprints, its listener or its footsteps), so a failed load answers null.
    [Fact]
    public void A_template_that_fails_to_load_answers_null_without_a_line_of_its_own()
    {
        var answers = new List<SceneObject?>();
        using var engineLog = new EngineLogScope();
        using var log = new LogCapture();

        Service.PopSceneObject("ui/missing", answers.Add);
        Settle();

        // One null and no pool: the failed load leaves no empty entry behind for the path.
        Assert.Equal([null], answers);
        Assert.Empty(Service.Pools.SceneObjectPoolsByPath);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_newer_tag_keyed_load_cancels_the_older_which_gives_its_instance_back()
    {
        var answers = new List<object?>();

        Service.LoadTagGuidSceneObject(Path, E_AssetType.Roles, true, answers.Add, tagGuidKey: 42);
        // Same key 42 as the call above, which is still waiting because no frame has run.
        Service.LoadTagGuidSceneObject(Path, E_AssetType.Roles, true, answers.Add, tagGuidKey: 42);
        Settle();

        // The cancelled load's instance went back to the pool, and the newer load was lent that one.
        Assert.Null(answers[0]);
        var pool = Service.Pools.SceneObjectPoolsByPath[Path];
        Assert.Same(Assert.Single(pool.UsedList), answers[1]);
        Assert.Empty(pool.Pools);
        // Still inactive after its trip through the pool, so the receiver has to show it.
        Assert.True(Assert.IsType<SceneObject>(answers[1]).ActiveSelf is false);
        // The key's record is dropped once the load has been answered.
        Assert.Empty(Service.Pools.guidKey2Obj);
    }

    [Fact]
    public void Clearing_a_pool_destroys_its_instances_and_template_copy_at_once()
    {
        var lent = PopDelivered(2);
        // Leaves one instance out and one waiting, so the clearing has to cover both lists.
        Service.PushSceneObject(Path, lent[1], SceneObjectPoolType.ActiveType);
        var pool = Service.Pools.SceneObjectPoolsByPath[Path];
        var template = pool.Asset!;

        pool.Clear(clearall: true);

        // Read without running a frame first: the destruction must not be put off to a later one.
        Assert.True(lent[0]!.IsDestroyed && lent[1]!.IsDestroyed && template.IsDestroyed);
        Assert.Empty(pool.UsedList);
        Assert.Empty(pool.Pools);
    }

    [Fact]
    public void Removing_a_tag_key_destroys_its_marker_at_once()
    {
        var marker = Service.Pools.RecordGuidKey(7);

        Service.Pools.RemoveTagGuidLoad(7);

        Assert.True(marker.IsDestroyed);
        Assert.Empty(Service.Pools.guidKey2Obj);
    }

    [Fact]
    public void A_pool_whose_template_copy_is_gone_answers_null()
    {
        PopDelivered(1);
        var pool = Service.Pools.SceneObjectPoolsByPath[Path];
        pool.Clear(clearall: true);

        // With no template left to copy and nothing waiting, the pool answers null instead of
        // throwing.
        Assert.Null(pool.Pop());
    }

    public void Dispose() => _bed.Dispose();
}

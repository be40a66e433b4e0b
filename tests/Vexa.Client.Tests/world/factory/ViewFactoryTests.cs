/*
 * Checks how ViewFactory builds views from templates, maps them to entities, pools them on release
 * and destroys them at the end. Each test registers templates on the WorldBed, creates a view
 * directly or asynchronously, and reads the mapping back with GetView. Asynchronous views and
 * models arrive only when CompleteLoads runs, which lets a test release the entity or view in
 * between. Destruction is checked after the host has run a frame. The later tests cover views that
 * carry a model, with its animator, bind points and outline charge.
 */
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.OffLine;

namespace Vexa.Client.Tests.World.Factory;

[Collection(SharedStateCollection.Name)]
public sealed class ViewFactoryTests : IDisposable
{
    private const string Path = "Roles/Template/Monster_Model2";

    private readonly WorldBed _bed = new();
    private readonly Transform _root;

    /// <summary>
    /// The returned root is where a view created without a parent is expected to hang.
    /// </summary>
    public ViewFactoryTests() => _root = _bed.InitViews();

    public void Dispose() => _bed.Dispose();

    private static TestLocalDynamic Entity() => EntityFactory.InstanceEntity<TestLocalDynamic>();

    /// <summary>
    /// The queues run before the loader completes, so that waiting requests can reach it, and again
    /// afterwards, so that the results can reach their callers.
    /// </summary>
    private void CompleteLoads()
    {
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();
    }

    [Fact]
    public void A_released_view_is_reused_for_the_next_entity_of_the_same_path_active_and_placed_anew()
    {
        _bed.AddTemplate(Path);
        var first = Entity();
        var parent = new SceneObject("container").Transform;
        ViewFactory.CreateView(Path, "", first, null, "");
        var view = (TestView)ViewFactory.GetView(first)!;
        Assert.Same(_root, view.Transform.Parent);

        // Release keeps the view but switches it off, so the next creation has to activate it,
        // give it the new entity and move it under the new parent.
        ViewFactory.ReleaseView(first);
        Assert.False(view.SceneObject.ActiveSelf);
        var second = Entity();
        ViewFactory.CreateView(Path, "", second, parent, "");

        Assert.Same(view, ViewFactory.GetView(second));
        Assert.Same(second, view.Entity);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Same(parent, view.Transform.Parent);
        Assert.Equal(["create", "release", "create"], view.Calls);
        // Two creations cost one load. The loader counts under the lower-case path, so the
        // mixed-case constant has to be converted.
        Assert.Equal(1, _bed.Config.Loader.LoadCount(Path.ToLowerInvariant()));
    }

    [Fact]
    public void An_asynchronous_view_arrives_from_the_loaded_template_and_a_pooled_one_at_once()
    {
        _bed.AddTemplate(Path);
        var first = Entity();
        var arrived = new List<SceneObject?>();

        ViewFactory.CreateViewAsync(Path, first, null, arrived.Add, "Roles/Monster/Orc");
        Assert.Empty(arrived);
        CompleteLoads();
        var view = (TestView)ViewFactory.GetView(first)!;
        ViewFactory.ReleaseView(first);
        var second = Entity();
        // No CompleteLoads follows: the pooled view must reach the callback within this call.
        ViewFactory.CreateViewAsync(Path, second, null, arrived.Add, "");

        Assert.Equal([view.SceneObject, view.SceneObject], arrived);
        // The last argument of the creation reaches the view's create step, and an empty one
        // leaves no trace of the previous entity's value.
        Assert.Equal(["create Roles/Monster/Orc", "release", "create"], view.Calls);
        Assert.Same(view, ViewFactory.GetView(second));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_asynchronous_view_for_an_entity_released_before_it_arrived_is_destroyed_without_a_callback(bool handedOutAgain)
    {
        _bed.AddTemplate(Path);
        var entity = Entity();
        var arrived = new List<SceneObject?>();
        ViewFactory.CreateViewAsync(Path, entity, null, arrived.Add, "");

        EntityFactory.ReleaseEntity(entity);
        // Handing the same instance out again clears its released mark, so that mark alone cannot
        // tell that the pending view belongs to its former use. The late view must be refused in
        // this case too.
        if (handedOutAgain)
        {
            EntityFactory.ClearReleasedObjects();
            Assert.Same(entity, Entity());
        }
        CompleteLoads();
        _bed.Host.RunFrames(1);

        Assert.Empty(arrived);
        Assert.Null(ViewFactory.GetView(entity));
        Assert.Empty(SceneObject.FindComponents<TestView>());
    }

    [Fact]
    public void A_template_without_a_view_component_maps_nothing_and_an_asynchronous_one_answers_none()
    {
        // The template loads, but its component name yields no view, so the failure comes after
        // loading and not from a missing asset.
        _bed.AddTemplate(Path, component: "NoSuchView");
        var entity = Entity();
        var arrived = new List<SceneObject?>();

        ViewFactory.CreateView(Path, "", entity, null, "");
        ViewFactory.CreateViewAsync(Path, entity, null, arrived.Add, "");
        CompleteLoads();

        Assert.Null(ViewFactory.GetView(entity));
        // The callback does run, once and with null, unlike the case of a released entity, where
        // it stays silent.
        Assert.Equal([null], arrived);
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Error), line => line.Contains("CreateViewAsync()", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_view_for_one_entity_replaces_the_mapping_when_made_now_and_is_refused_when_set()
    {
        _bed.AddTemplate(Path);
        _bed.AddTemplate("Roles/Template/Other");
        var entity = Entity();
        ViewFactory.CreateView(Path, "", entity, null, "");
        var first = ViewFactory.GetView(entity);

        // Creating over an existing mapping logs an error and still replaces it, so GetView now
        // returns the second view.
        ViewFactory.CreateView("Roles/Template/Other", "", entity, null, "");
        var second = ViewFactory.GetView(entity);
        // SetView behaves the other way round: it keeps the existing mapping and only warns. A
        // null view gets its own warning and leaves the mapping alone as well.
        ViewFactory.SetView(first, Path, entity, null, null);
        ViewFactory.SetView(null, Path, entity, null, null);

        Assert.NotSame(first, second);
        Assert.Same(second, ViewFactory.GetView(entity));
        // The Chinese text matched here and in the next check says that a duplicate mapping should
        // not exist.
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Error), line => line.Contains("CreateView() 不应该存在重复的映射", StringComparison.Ordinal));
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Warning), line => line.Contains("SetView() 不应该存在重复的映射", StringComparison.Ordinal));
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Warning), line => line.Contains("SetView() obj=null", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(".template")]
    [InlineData(".prefab")]
    public void A_view_by_address_is_keyed_without_the_asset_root_and_the_template_extension(string extension)
    {
        _bed.AddTemplate("Roles/Template/Character_Model2");
        var entity = Entity();

        // Both the leading Assets/Res/ and the extension are cut off, so either spelling of the
        // address ends in the same recycle type. With isMap false the view is returned but GetView
        // does not find it.
        var view = ViewFactory.CreateViewByAddress("Assets/Res/Roles/Template/Character_Model2" + extension, "", entity, null, "", isMap: false, E_AssetType.Roles);

        Assert.Equal("Roles/Template/Character_Model2", view!.GetRecycleType());
        Assert.Null(ViewFactory.GetView(entity));
        Assert.Null(ViewFactory.CreateViewByAddress("Roles/Template/Missing", "", entity, null, "", true, E_AssetType.Roles));
    }

    [Fact]
    public void Releasing_an_entity_without_a_view_does_nothing_and_the_registry_release_destroys_the_mapped_views()
    {
        _bed.AddTemplate(Path);
        var entity = Entity();
        // Called before any view exists, and then with null: neither may throw.
        ViewFactory.ReleaseView(entity);
        ViewFactory.ReleaseView(null);
        ViewFactory.CreateView(Path, "", entity, null, "");
        var view = (TestView)ViewFactory.GetView(entity)!;

        ViewFactory.Release();
        _bed.Host.RunFrames(1);

        // A view still mapped goes through its release step before it is destroyed.
        Assert.Equal(["create", "release"], view.Calls);
        Assert.True(view.SceneObject.IsDestroyed);
        Assert.Null(ViewFactory.GetView(entity));
        Assert.Null(ViewFactory.ViewRoot);
    }

    [Fact]
    public void An_idle_view_that_cannot_be_destroyed_is_dropped_quietly_and_the_pool_release_goes_on()
    {
        var pool = new Recycler();
        _bed.AddTemplate(Path);
        var entity = Entity();
        ViewFactory.CreateView(Path, "", entity, null, "");
        var idle = (TestView)ViewFactory.GetView(entity)!;
        ViewFactory.ReleaseView(entity);
        // Built with new and not from a template, so no scene object was made for this view here.
        pool.Push(new TestView { m_recycleType = Path });
        // Capture starts after the setup, so only lines written during the release and the
        // following frame can fail the test.
        using var log = new LogCapture();

        ViewFactory.Release();
        _bed.Host.RunFrames(1);

        Assert.True(idle.SceneObject.IsDestroyed);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_model_of_a_monster_loads_the_monster_fallback_under_the_model_offset()
    {
        _bed.AddTemplate("Roles/Template/Monster_View", nameof(TestViewModel), new TemplateNode { Name = "ModelOffset" });
        // Only the fallback model is registered. The path requested below is not, so a result
        // named CM proves that the monster fallback was taken.
        _bed.Config.Loader.Add("roles/world/monster/cm/cm_model", new Template("roles/world/monster/cm/cm_model", new TemplateNode { Name = "CM" }));
        var view = ViewFactory.CreateViewModelByAddress("Roles/Template/Monster_View", "", "Roles/Monster/Orc", Entity(), null, "", true, E_AssetType.Roles)!;
        // CreateModel attaches the model under this transform, which the test looks up by the
        // template's child name.
        view.m_ModelOffset = view.Transform.Find("ModelOffset");

        var model = view.CreateModel("Roles/Monster/Missing", E_EntityType.Monster);

        Assert.Equal("CM", model!.Name);
        Assert.Same(view.m_ModelOffset, model.Transform.Parent);
    }

    [Fact]
    public void A_reused_view_gives_its_outline_charge_back_once_so_the_render_budget_comes_back_to_where_it_was()
    {
        _bed.AddTemplate("Roles/Template/Monster_View", nameof(TestViewModel));
        var queues = DynamicRenderQueueManager.Instance;
        // The manager is a shared instance, so the test compares with the score at the start
        // instead of assuming zero.
        var before = queues.SceneScore;
        var view = ViewFactory.CreateViewModelByAddress("Roles/Template/Monster_View", "", "", Entity(), null, "", true, E_AssetType.Roles)!;
        var outlined = new SceneObject("Body").AddComponent<MeshRenderer>();
        outlined.sharedMaterials = [ToonShading.NewMaterial(outlined: true), ToonShading.NewMaterial(outlined: true)];
        view.OutlineActiveCount = queues.AddNewRender([outlined], E_OutlineEntityType.Monster);

        view.Release();
        view.Create(Entity());
        // The new model has no outlined parts. If the first release had left the old count on the
        // view, the second would give it back again and the score would fall below its starting
        // value.
        ViewModelLoading.ChargeAndShow(view, new SceneObject("Plain"));
        view.Release();

        Assert.Equal(before, queues.SceneScore);
    }

    [Fact]
    public void A_model_gets_its_animator_bind_points_and_sound_callback_and_goes_back_to_the_pool_with_the_view()
    {
        _bed.AddTemplate("Roles/Template/Monster_View", nameof(TestViewModel));
        var view = ViewFactory.CreateViewModelByAddress("Roles/Template/Monster_View", "", "", Entity(), null, "", true, E_AssetType.Roles)!;
        var model = new SceneObject("Orc");
        var emptyData = new SceneObject("Goblin").AddComponent<ModelOffLineData>();
        view.ModelRecord["roles/monster/orc"] = model;
        var outlined = new SceneObject("Body").AddComponent<MeshRenderer>();
        outlined.sharedMaterials = [ToonShading.NewMaterial(outlined: true), ToonShading.NewMaterial(outlined: true)];
        view.OutlineActiveCount = DynamicRenderQueueManager.Instance.AddNewRender([outlined], E_OutlineEntityType.Monster);
        // Two outlined materials on one renderer are charged as 2, so the charge follows the
        // materials and not the renderers.
        Assert.Equal(2, view.OutlineActiveCount);

        view.RefreshModelAnimator(model);
        view.RefreshModelOfflineData(model);
        // No bind points were set on the model, so the key Root resolves to the model's own
        // transform.
        Assert.Same(model.Transform, view.M_ModelOffLineData!.GetTransformByKey("Root"));
        // This object already carries a bind point component without entries; Root must resolve to
        // its transform too.
        view.RefreshModelOfflineData(emptyData.SceneObject);
        Assert.Same(emptyData.Transform, emptyData.GetTransformByKey("Root"));
        Assert.Same(model.GetComponent<Animator>(), view.AnimationPlayer!.animator);
        Assert.NotNull(view.AnimationPlayer.SoundCallback);
        view.Release();
        // The frame lets the destruction of the model take effect before IsDestroyed is read.
        _bed.Host.RunFrames(1);

        Assert.True(view.IsRelease);
        Assert.Empty(view.ModelRecord);
        Assert.True(model.IsDestroyed);
        // Expects exactly zero, not a return to an earlier score, so the shared manager must hold
        // no charge when the test begins.
        Assert.Equal(0, DynamicRenderQueueManager.Instance.SceneScore);
    }

    [Fact]
    public void A_model_that_arrives_after_its_view_was_released_goes_back_to_the_pool()
    {
        _bed.AddTemplate("Roles/Template/Monster_View", nameof(TestViewModel));
        _bed.Config.Loader.Add("roles/monster/orc", new Template("roles/monster/orc", new TemplateNode { Name = "Orc" }));
        var view = ViewFactory.CreateViewModelByAddress("Roles/Template/Monster_View", "", "", Entity(), null, "", true, E_AssetType.Roles)!;
        var delivered = new List<SceneObject?>();

        view.CreateModelAsync("roles/monster/orc", delivered.Add);
        // Released while the load is pending, so the model arrives for a view that can no longer
        // take it: no callback, no record.
        view.Release();
        CompleteLoads();

        Assert.Empty(delivered);
        Assert.Empty(view.ModelRecord);
        // The matched text says that the model was released.
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Error), line => line.Contains("模型被释放了", StringComparison.Ordinal));
    }
}

/*
 * Follows a MonoSingletonEx component through creation, lookup, destruction and quitting. Reading
 * Instance returns the stored component, or else searches the scenes, or else creates a named
 * object. Each test first creates its own headless host, and since several tests share Tracked,
 * they count on no stored instance being left from an earlier host. The nested singletons record
 * their callbacks in Calls, so the tests can check both the order and the number of
 * initialisations.
 */
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class MonoSingletonExTests
{
    [Fact]
    public void Instance_creates_a_named_object_under_the_module_root_initialised_once_and_kept()
    {
        using var host = new HeadlessHost();
        // The module root has to be in place before Tracked.Instance is first read, because the
        // new object is put under it at creation.
        var moduleRoot = GlobalModulesWithRoot();

        var service = Tracked.Instance;

        Assert.Equal("Singleton of " + typeof(Tracked).FullName, service.SceneObject.Name);
        Assert.Same(moduleRoot, service.Transform.Parent);
        Assert.Equal(["InitSingleton", "Init"], service.Calls);
        Assert.Same(service, Tracked.Instance);
        // The object must outlive the scene load, so the same service is returned afterwards.
        Scenes.Load("MainTown");
        Assert.False(service.SceneObject.IsDestroyed);
        Assert.Same(service, Tracked.Instance);
    }

    [Fact]
    public void A_second_component_does_not_initialise_the_stored_instance_again()
    {
        using var host = new HeadlessHost();
        var first = Tracked.Instance;

        // Adding a component does not initialise it or make it the instance: its Calls stay empty,
        // and it is not destroyed as a duplicate either.
        var second = new SceneObject("another").AddComponent<Tracked>();

        Assert.Same(first, Tracked.Instance);
        Assert.Equal(["InitSingleton", "Init"], first.Calls);
        Assert.Empty(second.Calls);
        Assert.False(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Components_already_in_the_scene_are_found_and_no_object_is_created()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").AddComponent<Found>();
        new SceneObject("b").AddComponent<Found>();

        // With two candidates in the scene, the one created first is chosen, and it is initialised
        // on this first read.
        Assert.Same(a, Found.Instance);
        Assert.Null(SceneObject.Find("Singleton of " + typeof(Found).FullName));
        Assert.Equal(["InitSingleton", "Init"], a.Calls);
    }

    [Fact]
    public void The_application_root_is_not_placed_under_the_module_root_but_is_kept()
    {
        using var host = new HeadlessHost();
        // A module root is provided on purpose, so the missing parent below cannot be put down to
        // there being none.
        GlobalModulesWithRoot();

        var root = AppMain.Instance;

        Assert.Null(root.Transform.Parent);
        Assert.True(root.SceneObject.IsKeptAcrossSceneLoads);
        Assert.Equal(["InitSingleton", "Init"], root.Calls);
    }

    [Fact]
    public void Without_a_module_root_a_singleton_stays_at_the_top_level()
    {
        using var host = new HeadlessHost();

        var service = Tracked.Instance;

        Assert.Null(service.Transform.Parent);
        Assert.Null(GlobalModules.Instance.ModuleRoot);
        Assert.Equal("Singleton of " + typeof(GlobalModules).FullName, GlobalModules.Instance.SceneObject.Name);
    }

    [Fact]
    public void Destroy_self_disposes_and_the_next_instance_is_a_new_one()
    {
        using var host = new HeadlessHost();
        var first = Tracked.Instance;

        first.DestroySelf();
        // Destruction takes effect when the frame runs, so the host is stepped before the next
        // read.
        host.Step(1f / 60f);
        var second = Tracked.Instance;

        Assert.Contains("Dispose", first.Calls);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Destroy_self_of_another_component_forgets_the_stored_instance_and_the_next_search_finds_it_again()
    {
        using var host = new HeadlessHost();
        var first = Tracked.Instance;
        var second = new SceneObject("second").AddComponent<Tracked>();

        // This clears the stored reference even though it points to first and not to second.
        // Existing reads that reference without searching or creating, so it shows the gap before
        // Instance fills it.
        second.DestroySelf();

        Assert.Null(Tracked.Existing);
        // The frame removes second, leaving first as the only component to find. It is not
        // initialised again when found.
        host.Step(1f / 60f);
        Assert.Same(first, Tracked.Instance);
        Assert.Equal(["InitSingleton", "Init"], first.Calls);
        Assert.Equal(["Dispose"], second.Calls);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void After_quitting_the_stored_instance_is_empty_and_the_scenes_are_searched_again()
    {
        using var host = new HeadlessHost();
        var first = Tracked.Instance;

        host.Loop.RaiseQuit();
        var other = new SceneObject("other").AddComponent<Tracked>();
        // With first destroyed, other is the only component left for the new search to find.
        SceneObject.Destroy(first.SceneObject);
        host.Step(1f / 60f);

        Assert.Same(other, Tracked.Instance);
    }

    /// <summary>
    /// Call this before reading the singleton under test. It creates GlobalModules if needed and
    /// hands it a root object placed beneath it.
    /// </summary>
    private static Transform GlobalModulesWithRoot()
    {
        var modules = GlobalModules.Instance;
        var root = new SceneObject("ModuleRoot").Transform;
        root.SetParent(modules.Transform);
        modules.ModuleRoot = root;
        return root;
    }

    private sealed class Tracked : MonoSingletonEx<Tracked>
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Does not call the base method, yet DestroySelf still destroys the object, so the
        /// destruction does not depend on this override.
        /// </summary>
        public override void Dispose() => Calls.Add("Dispose");

        protected override void InitSingleton() => Calls.Add("InitSingleton");

        protected override void Init() => Calls.Add("Init");
    }

    private sealed class Found : MonoSingletonEx<Found>
    {
        public List<string> Calls { get; } = [];

        protected override void InitSingleton() => Calls.Add("InitSingleton");

        protected override void Init() => Calls.Add("Init");
    }

    /// <summary>
    /// Private to these tests, so the framework cannot refer to the type itself. It differs from
    /// Tracked in its name and in having no Dispose override.
    /// </summary>
    private sealed class AppMain : MonoSingletonEx<AppMain>
    {
        public List<string> Calls { get; } = [];

        protected override void InitSingleton() => Calls.Add("InitSingleton");

        protected override void Init() => Calls.Add("Init");
    }
}

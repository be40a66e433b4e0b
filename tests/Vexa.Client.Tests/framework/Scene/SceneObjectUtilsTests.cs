/*
 * Checks the SceneObjectUtils helpers for finding objects, adding components and changing whole
 * object trees. Each test builds a small tree with Child while a HeadlessHost is held, which
 * Dispose releases afterwards. The small component types serve as things to find or, in
 * ActivityProbe's case, to record the order in which objects are switched off.
 */
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Scene;

[Collection(SharedStateCollection.Name)]
public sealed class SceneObjectUtilsTests : IDisposable
{
    private sealed class Marker : Component
    {
    }

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    [Fact]
    public void EnsureComponent_finds_or_adds()
    {
        var target = new SceneObject("target");
        Marker added = SceneObjectUtils.EnsureComponent<Marker>(target)!;
        Assert.Same(added, SceneObjectUtils.EnsureComponent<Marker>(target));
        Assert.Same(added, SceneObjectUtils.EnsureComponent(target, typeof(Marker)));
        Assert.Single(target.GetComponents<Marker>());

        var other = new SceneObject("other");
        Assert.IsType<Marker>(SceneObjectUtils.EnsureComponent(other, typeof(Marker)));
        // The two forms treat null differently: the generic one answers null, the one that takes a
        // Type throws.
        Assert.Null(SceneObjectUtils.EnsureComponent<Marker>(null));
        Assert.Throws<ArgumentNullException>(() => SceneObjectUtils.EnsureComponent(null!, typeof(Marker)));
    }

    [Fact]
    public void Lookups_by_path_name_and_prefix()
    {
        var root = new SceneObject("root");
        var panel = Child("panel", root);
        var button = Child("button_ok", panel);
        button.AddComponent<Marker>();
        var hidden = Child("button_hidden", root);
        // Made inactive so that the name lookup below has an object it must pass over.
        hidden.SetActive(false);

        Assert.Same(button, SceneObjectUtils.FindSceneObject(root, "panel/button_ok"));
        // A path is followed step by step from the root's children, so the bare name of a
        // grandchild finds nothing, while the search by name below does reach it.
        Assert.Null(SceneObjectUtils.FindSceneObject(root, "button_ok"));
        Assert.Null(SceneObjectUtils.FindSceneObject(null, "panel"));
        Assert.NotNull(SceneObjectUtils.FindComponent<Marker>(root, "panel/button_ok"));
        Assert.Null(SceneObjectUtils.FindComponent<Marker>(root, "panel"));

        Assert.Same(button, SceneObjectUtils.FindSceneObjbyName("button_ok", root));
        Assert.Null(SceneObjectUtils.FindSceneObjbyName("button_hidden", root));
        // Without a root the search is not tied to one tree, yet it still finds the nested button.
        Assert.Same(button, SceneObjectUtils.FindSceneObjbyName("button_ok"));

        Assert.Same(button, SceneObjectUtils.FindFirstSceneObjByPrefix("button", root));
        Assert.Same(panel, SceneObjectUtils.FindFirstSceneObjByPrefix("pan"));
        // Prefixes are matched by case: Button finds nothing although button_ok starts with
        // button.
        Assert.Null(SceneObjectUtils.FindFirstSceneObjByPrefix("Button"));
    }

    [Fact]
    public void SetActiveRecursively_reaches_every_object_root_last()
    {
        var root = new SceneObject("root");
        var a = Child("a", root);
        var a1 = Child("a1", a);
        var b = Child("b", root);
        var order = new List<string>();
        foreach (SceneObject o in new[] { root, a, a1, b })
        {
            // All probes share one list, so the entries show the order across the whole tree.
            o.AddComponent<ActivityProbe>().Seen = order;
        }

        SceneObjectUtils.SetActiveRecursively(root, false);

        Assert.All(new[] { root, a, a1, b }, o => Assert.False(o.ActiveSelf));
        // Children go from last to first, and each subtree is finished before its parent: b, then
        // a1 below a, then a, and the root at the end.
        Assert.Equal(new[] { "b", "a1", "a", "root" }, order);
    }

    [Fact]
    public void SetLayerRecursively_sets_every_layer()
    {
        var root = new SceneObject("root");
        var a = Child("a", root);
        var a1 = Child("a1", a);

        SceneObjectUtils.SetLayerRecursively(root, 9);

        Assert.All(new[] { root, a, a1 }, o => Assert.Equal(9, o.Layer));
    }

    private sealed class ActivityProbe : Component
    {
        public List<string>? Seen { get; set; }

        /// <summary>
        /// Seen is null until the test sets it after AddComponent, so a probe without a list
        /// records nothing.
        /// </summary>
        protected override void OnDisable() => Seen?.Add(SceneObject.Name);
    }
}

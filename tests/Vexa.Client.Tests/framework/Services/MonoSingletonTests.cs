/*
 * Checks that MonoSingleton creates its object on first read, prefers a component that already
 * exists, and lets a scene load destroy it. Each test runs in its own headless host.
 */
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class MonoSingletonTests
{
    [Fact]
    public void Instance_creates_a_plain_named_object_that_a_scene_load_destroys()
    {
        using var host = new HeadlessHost();
        // HasInstance must not create anything, so it is read before Instance here and again after
        // the scene load.
        Assert.False(Counter.HasInstance);

        var counter = Counter.Instance;

        Assert.True(Counter.HasInstance);
        Assert.Equal("Singleton of " + typeof(Counter).FullName, counter.SceneObject.Name);
        Assert.False(counter.SceneObject.IsKeptAcrossSceneLoads);
        Scenes.Load("Other");
        Assert.False(Counter.HasInstance);
        Assert.NotSame(counter, Counter.Instance);
    }

    [Fact]
    public void The_first_created_component_is_the_instance()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("a").AddComponent<Counter>();
        // A later component must not take the place of the first, although neither has been read
        // through Instance yet.
        new SceneObject("b").AddComponent<Counter>();

        Assert.Same(first, Counter.Instance);
    }

    private sealed class Counter : MonoSingleton<Counter>
    {
    }
}

/*
 * Checks that hiding a scene object removes it from the root listings only, while lookups by name
 * and path still reach it.
 */
namespace Vexa.Engine.Tests;

public sealed class HideInHierarchyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_hidden_object_is_left_out_of_the_top_level_listings_but_still_found_by_name_and_path()
    {
        var shown = new SceneObject("shown");
        var hidden = new SceneObject("hidden");
        new SceneObject("child").Transform.SetParent(hidden.Transform);

        hidden.HideInHierarchy();

        Assert.Equal([shown], SceneRoots.All());
        Assert.Equal([shown], SceneObjectQuery.RootObjects());
        Assert.Same(hidden, SceneObject.Find("hidden"));
        // The path leads through the hidden parent, so hiding mustn't cut off its children.
        Assert.Equal("child", SceneObject.FindByPath("hidden/child")?.Name);
    }

    public void Dispose() => _host.Dispose();
}

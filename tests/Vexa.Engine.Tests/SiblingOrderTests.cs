/*
 * Checks the order of siblings, both under a parent and among top-level objects, which form a list
 * of their own. The tests build named objects, move one by its index, and compare the resulting
 * order with the expected names. A larger run mirrors thousands of moves and removals in a plain
 * list and expects the scene roots to match it.
 */
namespace Vexa.Engine.Tests;

public sealed class SiblingOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData("c", 0, "c a b d")]
    [InlineData("a", 2, "b c a d")]
    [InlineData("b", 3, "a c d b")]
    [InlineData("a", 99, "b c d a")]
    [InlineData("d", -5, "d a b c")]
    [InlineData("b", 1, "a b c d")]
    public void Setting_a_sibling_index_moves_the_child_and_shifts_the_others(string moved, int index, string expected)
    {
        var parent = new SceneObject("parent").Transform;
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            // A new child joins at the end, so the starting order is a b c d.
            new SceneObject(name).Transform.SetParent(parent);
        }

        var child = parent.Find(moved)!;
        child.SetSiblingIndex(index);

        Assert.Equal(expected, Names(parent));
        Assert.Equal(expected.Split(' ').ToList().IndexOf(moved), child.GetSiblingIndex());
    }

    [Fact]
    public void Top_level_objects_have_a_sibling_order_of_their_own()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = new SceneObject("c");

        // Moving `c` to the front pushes the other two one place back, to 1 and 2.
        c.Transform.SetSiblingIndex(0);

        Assert.Equal(["c", "a", "b"], SceneRoots.All().Select(o => o.Name));
        Assert.Equal((1, 2, 0), (a.Transform.GetSiblingIndex(), b.Transform.GetSiblingIndex(), c.Transform.GetSiblingIndex()));
    }

    [Theory]
    [InlineData("c", 0, "c a b d")]
    [InlineData("a", 2, "b c a d")]
    [InlineData("a", 99, "b c d a")]
    [InlineData("d", -5, "d a b c")]
    [InlineData("b", 1, "a b c d")]
    public void Setting_a_top_level_sibling_index_moves_the_object_and_shifts_the_others(string moved, int index, string expected)
    {
        var objects = new[] { "a", "b", "c", "d" }.Select(name => new SceneObject(name)).ToList();
        var sceneObject = objects.Single(o => o.Name == moved);

        sceneObject.Transform.SetSiblingIndex(index);

        Assert.Equal(expected, string.Join(' ', SceneRoots.All().Select(o => o.Name)));
        Assert.Equal(expected.Split(' ').ToList().IndexOf(moved), sceneObject.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Thousands_of_top_level_objects_keep_their_order_as_they_come_and_go()
    {
        var holder = new SceneObject("holder");
        var expected = new List<SceneObject> { holder };
        for (var i = 0; i < 4_000; i++)
        {
            var sceneObject = new SceneObject("o" + i);
            expected.Add(sceneObject);
            // Moves 1334 of the 4000 objects under the holder, which leaves gaps all through the
            // top-level order.
            if (i % 3 == 0)
            {
                sceneObject.Transform.SetParent(holder.Transform);
                expected.Remove(sceneObject);
            }
        }

        // Every other child comes back to the top, at the end; every fifth object left at the top is destroyed.
        foreach (var child in holder.Transform.Children.Where((_, i) => i % 2 == 0).ToList())
        {
            // The list was copied beforehand because this call changes the holder's children
            // during the loop. 667 children return to the top.
            child.SetParent(null);
            expected.Add(child.SceneObject);
        }

        // Picks by place in the list, 666 of 3334, and never the holder at place 0. The copy is
        // needed because `expected` shrinks inside the loop.
        foreach (var doomed in expected.Where((_, i) => i % 5 == 4).ToList())
        {
            // Takes effect at once; the deferred `Destroy` would leave the objects in place, as no
            // frame is stepped here.
            SceneObject.DestroyImmediate(doomed);
            expected.Remove(doomed);
        }

        Assert.Equal(expected, SceneRoots.All());
        // The last object's index is one less than the count, so the indices have closed up after
        // the removals.
        Assert.Equal(expected.Count - 1, expected[^1].Transform.GetSiblingIndex());
    }

    private static string Names(Transform parent) =>
        string.Join(' ', Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.Name));

    public void Dispose() => _host.Dispose();
}

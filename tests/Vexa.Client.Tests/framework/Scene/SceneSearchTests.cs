/*
 * Exercises name searches over the scene hierarchy and random draws from a list. Each scene test
 * builds a small tree through Node, so sibling order is simply the order of the Node calls.
 * Results are compared by reference, since several nodes may share a name. xUnit creates a new
 * fixture per test, so the host field gives each test its own headless engine, and Dispose ends
 * it.
 */
using SGF.Utlis;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Scene;

[Collection(SharedStateCollection.Name)]
public sealed class SceneSearchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Transform Node(string name, Transform? parent = null)
    {
        var t = new SceneObject(name).Transform;
        if (parent != null)
        {
            t.SetParent(parent);
        }
        return t;
    }

    [Fact]
    public void FindFunc_prefers_a_direct_child_over_a_deeper_match()
    {
        var root = Node("root");
        var first = Node("first", root);
        var deep = Node("target", first);
        var direct = Node("target", root);

        Assert.Same(direct, root.FindFunc("target"));
        Assert.Same(deep, first.FindFunc("target"));
        Assert.Null(root.FindFunc("nothing"));
    }

    [Fact]
    public void FindFunc_searches_subtrees_in_sibling_order()
    {
        var root = Node("root");
        var a = Node("a", root);
        var b = Node("b", root);
        // The inner Node call runs first, so x lies two levels down under b. The child y under a
        // does not match, so the search has to leave a's subtree and go on to b.
        var inB = Node("x", Node("b1", b));
        Node("y", a);

        Assert.Same(inB, root.FindFunc("x"));
        // The node x exists, so the null comes from the requested type and not from the name.
        Assert.Null(root.FindFunc<HeadlessHost>("x"));
    }

    [Fact]
    public void DeepFindParentsGob_stops_at_the_nearest_matching_ancestor()
    {
        var top = Node("Canvas");
        var page = Node("UIPage_Bag", top);
        var list = Node("List", page);
        var item = Node("Item", list);

        Assert.Same(page, item.DeepFindParentsGob("UIPage"));
        // When no ancestor matches, the climb ends at the topmost transform and returns it, not
        // null.
        Assert.Same(top, item.DeepFindParentsGob("Nothing"));
        Assert.Same(top, top.DeepFindParentsGob("Canvas")); // no parent: itself, though its name matches
        Assert.Null(((Transform?)null).DeepFindParentsGob("x"));
    }

    [Fact]
    public void DeepFirstFindChild_reuses_one_list_in_pre_order()
    {
        var root = Node("root");
        var a = Node("fx", root);
        var a1 = Node("fx", a);
        var b = Node("b", root);
        var b1 = Node("fx", b);

        List<Transform> first = root.DeepFirstTransList("fx")!;
        Assert.Equal(new[] { a, a1, b1 }, first);

        List<Transform> second = CommonExtension.DeepFirstFindChild(b, null);
        // The second call refills the list returned by the first, so the contents of first must be
        // checked before it.
        Assert.Same(first, second);
        Assert.Equal(new[] { b1 }, second);

        // An empty name matches every descendant, but the start node itself is left out.
        Assert.Equal(new[] { a, a1, b, b1 }, root.DeepFirstTransList(""));
        Assert.Null(((Transform?)null).DeepFirstTransList("fx"));
    }

    [Fact]
    public void RandomOneValue_draws_from_the_list_or_gives_the_default()
    {
        var items = new List<string> { "a", "b", "c" };
        // With even draws, the chance that 200 of them miss one of three items is about 1 in
        // 10^35.
        Assert.Equal(new HashSet<string> { "a", "b", "c" }, Enumerable.Range(0, 200).Select(_ => items.RandomOneValue()!).ToHashSet());
        Assert.Null(((List<string>?)null).RandomOneValue());
        Assert.Throws<ArgumentException>(() => new List<string>().RandomOneValue());

        string b = items[1];
        Assert.DoesNotContain(b, Enumerable.Range(0, 100).Select(_ => items.RandomOneValue(b)));
        Assert.Null(new List<string> { b }.RandomOneValue(b));
    }
}

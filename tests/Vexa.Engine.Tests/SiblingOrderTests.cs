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

        c.Transform.SetSiblingIndex(0);

        Assert.Equal(["c", "a", "b"], SceneRoots.All().Select(o => o.Name));
        Assert.Equal((1, 2, 0), (a.Transform.GetSiblingIndex(), b.Transform.GetSiblingIndex(), c.Transform.GetSiblingIndex()));
    }

    private static string Names(Transform parent) =>
        string.Join(' ', Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.Name));

    public void Dispose() => _host.Dispose();
}

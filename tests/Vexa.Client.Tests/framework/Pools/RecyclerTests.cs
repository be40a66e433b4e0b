/*
 * Tests Recycler, which stacks idle objects by their recycle type in one map that all instances
 * share and that each new instance replaces.
 */
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Factory;

[Collection(SharedStateCollection.Name)]
public sealed class RecyclerTests : IDisposable
{
    private readonly FactoryScope _factories = new();

    public void Dispose() => _factories.Dispose();

    [Fact]
    public void Every_recycler_shares_one_map_and_a_new_recycler_starts_an_empty_one_without_disposing()
    {
        var first = new Recycler();
        var dropped = new CountingEntity();
        first.Push(dropped);
        var second = new Recycler();
        var kept = new CountingEntity();
        second.Push(kept);

        // The second constructor dropped the map holding the first entity, so a pop through the
        // first recycler finds what the second one pushed. The next pop finds an empty stack and
        // gives null.
        Assert.Same(kept, first.Pop(typeof(CountingEntity).FullName!));
        Assert.Null(first.Pop(typeof(CountingEntity).FullName!));
        Assert.Equal(0, dropped.Disposals);
    }

    [Fact]
    public void Release_disposes_every_idle_object_from_the_top_down_and_leaves_empty_stacks()
    {
        var recycler = new Recycler();
        var order = new List<string>();
        recycler.Push(new Named("a", order));
        recycler.Push(new Named("b", order));

        recycler.Release();

        // The last object pushed is on top, so b is disposed before a.
        Assert.Equal(["b", "a"], order);
        Assert.Equal(0, recycler.GetCount("key"));
        Assert.Null(recycler.Pop("key"));
    }

    private sealed class Named(string name, List<string> disposed) : IRecyclableObject
    {
        public string GetRecycleType() => "key";

        public void Dispose() => disposed.Add(name);
    }
}

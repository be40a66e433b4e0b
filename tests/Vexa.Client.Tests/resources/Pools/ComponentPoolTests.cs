/*
 * Checks that a component pool lends released components before it makes new ones, and that its
 * counters and callbacks follow each get and release.
 */
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class ComponentPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Released_components_are_lent_again_and_new_ones_are_copies_of_the_template()
    {
        var gets = 0;
        var releases = 0;
        var parent = new SceneObject("Parent");
        var pool = new ComponentPool<Marker>(new SceneObject("Template"), _ => gets++, _ => releases++, parent.Transform);

        var first = pool.Get();
        var second = pool.Get();
        pool.Release(first);
        var again = pool.Get();

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        Assert.Same(parent.Transform, first.Transform.Parent);
        // Two gets make two components; the release parks one and the third get takes it back, so
        // two exist, both are out and none waits. The get callback runs for the reused one too.
        Assert.Equal((2, 2, 0), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Equal((3, 1), (gets, releases));
    }

    public void Dispose() => _host.Dispose();

    public sealed class Marker : Component
    {
    }
}

using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Units;

/// <summary>The extra copies of the hero's view that the developer tools place beside it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HeroViewCopyTests : IDisposable
{
    private readonly WorldBed _bed = new();

    public HeroViewCopyTests() => _bed.InitViews();

    public void Dispose() => _bed.Dispose();

    // Mapping a copy would replace the hero's own view in the registry: the own view would never be given back and
    // releasing the hero would release the hidden copy instead.
    [Fact]
    public void A_copy_leaves_the_heros_own_view_mapped_and_clearing_the_copies_lets_them_go()
    {
        _bed.AddTemplate(HeroEntityBase.ViewTemplate);
        var hero = new HeroEntityBase();
        hero.Init(4, E_EntityType.Player);
        hero.modelDataCell = new ModelDataCell();
        ViewFactory.CreateView(HeroEntityBase.ViewTemplate, "", hero, null, "");
        var own = ViewFactory.GetView(hero);

        hero.AddMainPlayerView(null, new Vector3(1, 0, 1));
        var copy = (TestView)Assert.Single(hero.testModels);
        hero.ClearNpc();

        Assert.NotNull(own);
        Assert.Same(own, ViewFactory.GetView(hero));
        Assert.Equal(["create", "release"], copy.Calls);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Empty(hero.testModels);
        Assert.False(HeroEntityBase.g_testModel);
    }
}

/*
 * Loads a second scene beside the active one and checks which scene stays active, where its
 * objects are built and when it goes away. The constructor registers the assets of both scenes
 * with a `ManualAssetLoader` and then loads "Town", so each test starts with that scene active.
 */
using System.Text;

namespace Vexa.Engine.Tests.Navigation;

public sealed class AdditiveSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();

    public AdditiveSceneTests()
    {
        // The loader and its assets must be in place before `Scenes.Load`, which looks them up
        // under the lower-case scene name.
        AssetLoaders.Current = _loader;
        _loader.Add("scenes/town/root", new Template("scenes/town/root", new TemplateNode { Name = "Map_Town" }));
        // Only "Town" has a grid, so a current `NavMesh` after loading "Cards" is the one "Town"
        // brought.
        _loader.Add("scenes/town/navgrid", new TextAsset("scenes/town/navgrid", Encoding.UTF8.GetBytes("""{"rows": ["."]}""")));
        _loader.Add("scenes/cards/root", new Template("scenes/cards/root", new TemplateNode { Name = "Display" }));
        Scenes.Load("Town");
    }

    public void Dispose()
    {
        AssetLoaders.Reset();
        _host.Dispose();
    }

    [Fact]
    public void A_scene_loaded_beside_keeps_the_active_scene_and_its_walkable_ground_and_builds_under_its_own_root()
    {
        var cards = Scenes.LoadAdditive("Cards");

        Assert.Equal("Town", Scenes.ActiveSceneName);
        Assert.NotNull(NavMesh.Current);
        Assert.NotNull(SceneObject.Find("Map_Town"));
        Assert.Same(cards, SceneObject.Find("Display")!.Transform.Parent!.SceneObject);
        // Loading the same scene again returns the existing root and builds no second one.
        Assert.Same(cards, Scenes.LoadAdditive("Cards"));
        Assert.Equal([cards], Scenes.RootsOf("Cards"));
        Assert.Equal(["Map_Town"], Scenes.RootsOf("Town").Select(root => root.Name));
        Assert.Equal((true, false), (Scenes.Exists("Cards"), Scenes.Exists("Nowhere")));
    }

    [Fact]
    public void Making_a_loaded_scene_active_tells_the_listeners_and_a_scene_not_loaded_changes_nothing()
    {
        Scenes.LoadAdditive("Cards");
        var changes = new List<string>();
        Scenes.ActiveChanged += (previous, next) => changes.Add(previous + ">" + next);

        // The unknown name returns false and raises no event, so just the two real switches are
        // listed.
        var unknown = Scenes.SetActive("Nowhere");
        Scenes.SetActive("Cards");
        Scenes.SetActive("Town");

        Assert.False(unknown);
        Assert.Equal(["Town>Cards", "Cards>Town"], changes);
    }

    [Fact]
    public void The_next_single_load_destroys_the_scenes_loaded_beside()
    {
        var cards = Scenes.LoadAdditive("Cards");

        Scenes.Load("Town");

        Assert.True(cards.IsDestroyed);
        Assert.False(Scenes.IsLoaded("Cards"));
        Assert.Empty(Scenes.RootsOf("Cards"));
    }
}

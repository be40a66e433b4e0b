/*
 * Checks that loading a scene by name builds its objects and its navigation grid from content. A
 * ManualAssetLoader replaces the current loader for the length of a test, and results are read
 * from SceneObject.Find and NavMesh.Current, which are shared state.
 */
using System.Text;

namespace Vexa.Engine.Tests.Navigation;

public sealed class SceneContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();

    public SceneContentTests() => AssetLoaders.Current = _loader;

    public void Dispose()
    {
        AssetLoaders.Reset();
        _host.Dispose();
    }

    [Fact]
    public void A_scene_load_builds_the_scene_objects_and_its_walkable_ground_from_content()
    {
        _loader.Add("scenes/town/root", new Template("scenes/town/root", new TemplateNode { Name = "Map_Town", Children = [new TemplateNode { Name = "Light" }] }));
        // Two rows of three characters give width 3 and depth 2.
        _loader.Add("scenes/town/navgrid", new TextAsset("scenes/town/navgrid", Encoding.UTF8.GetBytes("""{"cellSize": 2, "rows": ["..w", "#.."]}""")));

        Scenes.Load("Town");

        Assert.NotNull(SceneObject.Find("Map_Town"));
        Assert.Equal((3, 2, 2f), (NavMesh.Current!.Width, NavMesh.Current.Depth, NavMesh.Current.CellSize));
    }

    [Fact]
    public void A_scene_without_content_is_empty_and_has_no_walkable_ground()
    {
        _loader.Add("scenes/town/navgrid", new TextAsset("scenes/town/navgrid", Encoding.UTF8.GetBytes("""{"rows": ["."]}""")));
        Scenes.Load("Town");
        // Ground must exist first, or the null after the second load would prove nothing.
        Assert.NotNull(NavMesh.Current);

        Scenes.Load("Elsewhere");

        Assert.Null(NavMesh.Current);
    }
}

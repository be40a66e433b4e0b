/*
 * Instantiates the town map from the content folder and checks that its GrassColorMap component
 * drops both of its lists when it is switched off and on again.
 */
using OmbrixGrass;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Scenes;

[Collection(SharedStateCollection.Name)]
public sealed class GrassColorMapTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_town_map_carries_the_grass_colours_whose_lists_start_empty_at_each_enabling()
    {
        var template = (Template)new ContentAssetLoader(ContentFolder.Path).Load("scenes/maintown/root", AssetKind.Template).WaitForCompletion()!;
        var town = template.Instantiate();
        _host.Step(0f);
        var grass = town.GetComponent<GrassColorMap>();
        Assert.NotNull(grass);

        // Both lists are filled first, because lists that were empty anyway would pass without any
        // clearing. The off and on pair then produces a fresh enabling.
        grass.GrassMaterialList.Add(new Material(Shader.Find("UI/Gray")!));
        grass.TerrainObject.Add(town);
        grass.Enabled = false;
        grass.Enabled = true;

        Assert.Empty(grass.GrassMaterialList);
        Assert.Empty(grass.TerrainObject);
        SceneObject.DestroyImmediate(town);
    }
}

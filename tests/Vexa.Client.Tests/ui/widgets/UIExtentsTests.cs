/*
 * Checks the grey material that UIExtents puts on a graphic and the sprite lookup of Atlas. The
 * material comes through the bed's loader, so a test registers the asset, asks for grey and then
 * lets the load arrive before it looks at the image.
 */
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class UIExtentsTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();

    public void Dispose() => _bed.Dispose();

    private static Sprite Sprite(string name) => new("ui/atlas[" + name + "]", name, new SpriteRect(0, 0, 8, 8));

    [Fact]
    public void Greying_a_graphic_of_the_default_material_gives_it_its_own_copy_of_the_grey_material_flagged_grey()
    {
        var asset = new Material(Shader.Find("UI/Gray")!);
        asset.SetColor("_Tint", new Color32(10, 20, 30, 40));
        _bed.Loader.Add("ui/common/uimaterals/uigraymaterial", asset);
        var image = new SceneObject("Icon").AddComponent<Image>();

        UIExtents.SetGray(image, true);
        // The image gets its material when the load arrives, so the assertions have to wait for
        // this call.
        _bed.Arrive();

        // The flag must land on a copy: set on the loaded asset, it would reach whatever else uses
        // that material. The tint shows that the copy took over the asset's values.
        Assert.NotSame(asset, image.Material);
        Assert.Equal(new Color32(10, 20, 30, 40), image.Material!.GetColor("_Tint"));
        Assert.Equal(1, image.Material.GetInt("_Gray"));
        Assert.Equal(0, asset.GetInt("_Gray"));
    }

    [Fact]
    public void Greying_with_children_and_the_atlas_edits_change_nothing_and_a_name_listed_twice_finds_the_first_sprite()
    {
        var first = Sprite("first");
        var atlas = new Atlas { sprites = [first, Sprite("second")], names = ["icon", "icon"] };
        var image = new SceneObject("Icon").AddComponent<Image>();

        UIExtents.SetGrayWithChildren(image.SceneObject, true, []);
        atlas.Clear();
        atlas.AddSprite(Sprite("third"));

        Assert.Null(image.Material);
        // Lookup goes by the names list, not by the sprite's own name, and the lower index wins:
        // both entries read "icon", so index 0 is returned.
        Assert.Same(first, atlas.GetSprite("icon"));
        Assert.Equal(2, atlas.sprites.Count);
        Assert.Null(atlas.GetSprite("missing"));
    }
}

using Vexa.Engine;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The pictures that the role entries of the login windows show, from the sample atlases.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RolePictureContentTests
{
    [Theory]
    [InlineData("UI/Icons/Atlas/IconHead", "head_warrior_min")]
    [InlineData("UI/Icons/Atlas/IconHead", "head_mage_min")]
    [InlineData("UI/Icons/Atlas/IconHead", "head_archer_min")]
    [InlineData("UI/Icons/Atlas/IconRole", "Icon_Arm10")]
    [InlineData("UI/Icons/Atlas/IconRole", "Icon_Arm20")]
    [InlineData("UI/Icons/Atlas/IconRole", "Icon_Arm30")]
    public void A_role_entrys_head_and_job_icon_are_pictures_not_flat_squares(string atlasAddress, string name)
    {
        var loader = new ContentAssetLoader(ContentFolder.Path, action => action());
        var atlas = (SpriteAtlas)loader.Load(atlasAddress.ToLowerInvariant(), AssetKind.SpriteAtlas).WaitForCompletion()!;
        var sprite = atlas.GetSprite(name + ".png")!;
        var pixels = atlas.Picture!.Pixels!;

        var colours = new HashSet<Color32>();
        for (int y = 0; y < sprite.Rect.Height; y++)
        {
            for (int x = 0; x < sprite.Rect.Width; x++)
            {
                colours.Add(pixels.GetPixel(sprite.Rect.X + x, pixels.Height - 1 - (sprite.Rect.Y + y)));
            }
        }

        // A flat square with its frame has two colours; a drawn face or weapon has many.
        Assert.True(colours.Count > 8, $"{name} has {colours.Count} colours");
    }
}

using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The dialogs of the sample content, made live as the game makes them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DialogLayoutContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("UI/Common/Template/CommonBoxWidget_1")]
    [InlineData("UI/Common/Template/CommonBoxWidget_2")]
    [InlineData("UI/Common/Template/CommonBoxWidget_3")]
    [InlineData("UI/Login/Template/BenameWidget")]
    [InlineData("UI/Login/Template/DeleteHeroWidget")]
    public void A_dialogs_body_hides_the_screen_behind_it(string address)
    {
        var template = (Template)_loader.Load(address.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        var frame = template.Instantiate().Transform.Find("Cut4Cam90")!.SceneObject.GetComponent<Image>()!;

        var sprite = frame.Sprite!;
        var pixels = sprite.Texture!.Pixels!;
        // The middle of the picture, whose rows the atlas counts from the top.
        var middle = pixels.GetPixel(sprite.Rect.X + sprite.Rect.Width / 2, pixels.Height - 1 - (sprite.Rect.Y + sprite.Rect.Height / 2));

        Assert.Equal(255, middle.A * frame.Color.A / 255);
    }
}

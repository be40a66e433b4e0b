/*
 * Opens the player panel from its layout and checks by sprite name that the portrait and its frame
 * were filled. The portrait is reached through VexaPlayerInfoPanel, the frame through the images
 * under the portrait.
 */
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The HUD's player panel as its layout makes it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerInfoWidgetTests : IDisposable
{
    private const string Path = "VexaWorld/Prefab/PlayerInfoWidget1";

    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_portrait_shows_a_hero_picture_in_a_frame_from_the_sample_atlases()
    {
        UIManager.Instance.OpenWidgetAsync(Path, null, false, null, null);
        var widget = _bed.Open<UIWidget>(Path);
        var portrait = widget.SceneObject.GetComponentInChildren<VexaPlayerInfoPanel>()?.M_HeadPortrait;

        Assert.NotNull(portrait);
        Assert.Equal("head_hero_max.png", portrait.Sprite?.Name);
        var images = new List<Image>();
        portrait.SceneObject.GetComponentsInChildren(false, images);
        // The search returns the portrait's own image too, so it is left out; Single then fails on
        // a missing or a second frame.
        var frame = Assert.Single(images, image => image != portrait);
        Assert.Equal("Hud_Partner_Frame.png", frame.Sprite?.Name);
    }
}

/*
 * Checks where the walking dots land by building the interaction panel from its content asset,
 * giving it captions of different lengths and measuring the gap in canvas units. The constructor
 * instantiates the widget and calls OnPanelCreated, and the test then calls the caption handler
 * directly. Dispose undoes this in reverse: the panel's teardown, then the widget, then the bed.
 */
using System.Numerics;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The sample interaction panel's walking caption: its dots follow the caption's last character, whatever its length.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InterActionPanelLayoutTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly SceneObject _widget;
    private readonly InterActionPanel _panel;

    public InterActionPanelLayoutTests()
    {
        var loader = new ContentAssetLoader(ContentFolder.Path, action => action());
        _widget = (SceneObject)loader.Instantiate("ui/" + VexaWorldPage.InterActionWidgetPath.ToLowerInvariant()).Result!;
        _panel = _widget.GetComponent<InterActionPanel>()!;
        _panel.OnPanelCreated();
    }

    public void Dispose()
    {
        _panel.OnPanelDestroyed();
        SceneObject.DestroyImmediate(_widget);
        _bed.Dispose();
    }

    [Theory]
    [InlineData("自动寻路中")]
    [InlineData("Auto pathfinding")]
    [InlineData("寻路")]
    public void The_dots_stand_right_after_the_walking_caption(string caption)
    {
        // No frame runs in this test, so the layout is rebuilt by hand before glyph cells and
        // rects are read.
        _panel.OnHitStarEventHandler(caption);
        LayoutRebuilder.ForceRebuildLayoutImmediate(_widget.GetComponent<RectTransform>()!);

        var text = _panel.mText!;
        var last = text.Glyphs[^1].Cell;
        // The caption and the dots each have their own local space, so both edges go through their
        // own LocalToCanvas before they are subtracted.
        float captionEnd = Vector2.Transform(new Vector2(last.Right, last.Y), text.RectTransform!.LocalToCanvas).X;
        var dots = _panel.mPoint!.RectTransform!;
        float dotsStart = Vector2.Transform(new Vector2(dots.Rect.Left, dots.Rect.Top), dots.LocalToCanvas).X;

        Assert.True(_panel.mPoint.SceneObject.ActiveInHierarchy, "the dots are hidden while the caption shows");
        float gap = dotsStart - captionEnd;
        Assert.True(gap >= 0 && gap <= text.FontSize / 2f, $"the dots start {gap} after the caption \"{caption}\" ends");
    }
}

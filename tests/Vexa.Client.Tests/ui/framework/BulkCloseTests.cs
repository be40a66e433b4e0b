/*
 * Opens probe panels through the UI manager, closes them in bulk and checks which stay open, stay
 * hidden or are destroyed. The test bed supplies the started manager, a loader that counts loads
 * and a captured log. Panels must be registered with AddPanel before they are opened, which the
 * constructor does for all tests.
 */
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>Closing windows and widgets in bulk, as the screens that take over the whole view ask.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BulkCloseTests : IDisposable
{
    private const string Tip = "Bag/Template/BagTip";
    private const string Bag = "Bag/BagWindow";
    private const string Hud = "Hud/Template/HudTip";

    private readonly UIBed _bed = new UIBed().Started();

    public BulkCloseTests()
    {
        // The log is static and shared by probe widgets, so entries of earlier tests are removed
        // first.
        ProbeWidget.Log.Clear();
        _bed.AddPanel(Tip, "ProbeWidget");
        _bed.AddPanel(Bag, "ProbeWindow");
        _bed.AddPanel(Hud, "ProbeWidget");
    }

    public void Dispose() => _bed.Dispose();

    private UIManager UI => _bed.UI;

    [Fact]
    public void A_forced_close_destroys_a_widget_that_would_stay_hidden_and_its_next_open_loads_it_again()
    {
        var tip = UI.OpenWidget(Tip)!;
        // Guards the premise: this widget would survive a plain close, so its destruction below
        // comes from the forced flag.
        Assert.False(tip.onCloseDestroy);

        UI.CloseAllLoadedWindowNWidget(true);
        _bed.Frame();
        UI.OpenWidget(Tip);

        Assert.True(tip.SceneObject.IsDestroyed);
        // The loader counts by the lower-cased path under "ui/"; two loads show that the destroyed
        // widget was not reused.
        Assert.Equal(2, _bed.Loader.LoadCount("ui/bag/template/bagtip"));
        Assert.True(UI.GetUIPanel(Tip) is { IsOpen: true } again && again != tip);
    }

    [Fact]
    public void A_plain_close_leaves_a_white_listed_panel_open_closes_the_rest_and_clears_every_tag()
    {
        UI.OpenWidget(Hud, isInHudWhiteList: true);
        UI.OpenWindow(Bag);
        UI.OpenWidget(Tip);
        // The tag belongs to no open panel, and it still has to go.
        UI.m_UIPanelTag["some/panel"] = true;

        UI.CloseAllLoadedWindowNWidget();

        Assert.True(UI.GetUIPanel(Hud)!.IsOpen);
        // The pattern accepts both a window that is gone and one that is only closed.
        Assert.False(UI.GetUIPanel(Bag) is { IsOpen: true });
        Assert.False(UI.GetUIPanel(Tip)!.IsOpen);
        Assert.False(UI.GetUIPanel(Tip)!.SceneObject.IsDestroyed);
        Assert.Empty(UI.m_UIPanelTag);
    }

    [Fact]
    public void A_panel_whose_close_throws_is_logged_and_the_others_still_close()
    {
        var bag = UI.OpenWindow(Bag)!;
        UI.OpenWidget(Tip);
        bag.onClose += _ => throw new InvalidOperationException("broken close");

        UI.CloseAllLoadedWindowNWidget();

        Assert.False(UI.GetUIPanel(Tip)!.IsOpen);
        // The Chinese text reads roughly "log only, error while closing panel, panel name=".
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), text => text.Contains("只是日志 关闭界面报错 界面名=", StringComparison.Ordinal));
    }
}

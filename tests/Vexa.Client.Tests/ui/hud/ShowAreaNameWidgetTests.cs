/*
 * Opens the area name banner through the UI manager and checks its name, its optional tip and its
 * own closing. Open passes the name, the display time and the tip as the widget's arguments and
 * returns the live widget.
 */
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class ShowAreaNameWidgetTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose()
    {
        UIManager.Instance.CloseWidget(ShowAreaNameWidget.WidgetPath);
        _bed.Dispose();
    }

    private ShowAreaNameWidget Open(params object?[] args)
    {
        UIManager.Instance.OpenWidgetAsync(ShowAreaNameWidget.WidgetPath, arg: args);
        return _bed.Open<ShowAreaNameWidget>(ShowAreaNameWidget.WidgetPath);
    }

    [Theory]
    [InlineData("Green Vale", "Mind the wolves", true)]
    [InlineData("Old Mill", "", false)]
    public void The_banner_names_the_place_with_its_tip_only_when_there_is_one(string name, string tip, bool tipShown)
    {
        var banner = Open(name, 1, tip);

        Assert.Equal(name, banner.M_Name!.Value);
        Assert.Equal(tipShown, banner.M_Tip!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tip_given_as_a_language_key_shows_the_keys_text()
    {
        // The third argument is a language key here, so the banner has to look it up before
        // showing it.
        var banner = Open("翠谷", 1, "SceneMap_EnterTip_10001");

        Assert.Equal("冒险从这里开始", banner.M_Tip!.Value);
        Assert.True(banner.M_Tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_banner_closes_by_itself_and_a_new_name_starts_its_time_again()
    {
        Open("Green Vale", 2, "");
        _bed.Frames(60 * 2);
        // Opening again must restart the time: the banner is still there 120 frames later and gone
        // after 70 more. Had the first opening's time gone on, it would have closed before the
        // first check.
        var banner = Open("Old Mill", 2, "");

        _bed.Frames(60 * 2);
        Assert.True(_bed.IsOpen(ShowAreaNameWidget.WidgetPath));
        Assert.Equal("Old Mill", banner.M_Name!.Value);
        _bed.Frames(60 + 10);
        Assert.False(_bed.IsOpen(ShowAreaNameWidget.WidgetPath));
    }
}

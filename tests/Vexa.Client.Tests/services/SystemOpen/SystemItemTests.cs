/*
 * Checks the interface entry of an unlockable system: how it looks while closed, what a click
 * does, and how it reacts when the system opens. Each test enters the world at level 1 through
 * `UnlockBed`, builds an entry with `Entry`, and raises the level to 10 where it needs the system
 * open. The entry follows the unlock service without being told by the test.
 * `SystemMessageRecorder` catches the messages shown to the player.
 */
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Tests.Framework.Save;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.SystemOpen;

[Collection(SharedStateCollection.Name)]
public sealed class SystemItemTests : IDisposable
{
    /// <summary>
    /// Level 10 is the only requirement, so level 1 leaves Gacha closed and `SetLevel(10)` opens
    /// it.
    /// </summary>
    private const string Table = """
        [{ "Id": 18, "EnumName": "Gacha", "NeedLv": 10, "NeedAdvLv": 0, "NeedQuestCom": 0, "IsHaveOpenPic": false, "OpenIconRes": "" }]
        """;

    private readonly SaveBed _saves = new();
    private readonly SystemMessageRecorder _tips = new();
    private readonly UnlockBed _bed = new(Table);
    private readonly SceneObject _root = new("entry");

    public void Dispose()
    {
        // The entries are destroyed first, while the unlock service and the saves they work with
        // still exist.
        SceneObject.DestroyImmediate(_root);
        _tips.Dispose();
        _bed.Dispose();
        _saves.Dispose();
    }

    [Fact]
    public void A_greyed_entry_of_a_closed_system_stays_visible_at_alpha_0_3_and_gets_its_colours_back_when_it_opens()
    {
        _bed.EnterWorldAt(1);
        var (entry, image) = Entry(useGray: true);

        Assert.True(entry.SystemNode!.ActiveSelf);
        // Alpha 0.3 is 0.3 × 255 = 76.5, stored as 77. Red, green and blue stay as they were.
        Assert.Equal(new Color32(200, 100, 50, 77), image.Color);

        _bed.SetLevel(10);
        Assert.Equal(new Color32(200, 100, 50, 255), image.Color);
    }

    [Fact]
    public void A_click_on_a_closed_entry_explains_it_and_the_first_click_once_open_runs_the_callbacks_and_ends_the_highlight()
    {
        _bed.EnterWorldAt(1);
        var (entry, _) = Entry(useGray: false);
        int clicks = 0;
        entry.RegisterSystemClick(() => clicks++);

        entry.OnBtnClick();
        Assert.Equal([_bed.Service.GetSystemNoOpenTips(SystemOpenType.Gacha)], _tips.SystemMessages);
        Assert.Equal(0, clicks);

        _bed.SetLevel(10);
        // The highlight comes on with the opening. The first click on the open entry ends it and
        // stores the system in the cache, while both clicks run the callback.
        Assert.True(entry.HighLightNode!.ActiveSelf);
        entry.OnBtnClick();
        entry.OnBtnClick();

        Assert.Equal(2, clicks);
        Assert.False(entry.HighLightNode.ActiveSelf);
        Assert.Contains(SystemOpenType.Gacha, _bed.Service.highLightSystemsCache);
    }

    [Theory]
    [InlineData("Gacha")]
    [InlineData("NoSuchSystem")]
    public void Every_update_nudges_the_minimum_width_of_the_entrys_layout_element_so_its_layout_rebuilds(string systemTypeName)
    {
        _bed.EnterWorldAt(1);
        var (entry, _) = Entry(useGray: false);
        var layout = entry.SceneObject.AddComponent<LayoutElement>();
        // Starting from 0 makes the tiny nudges measurable: they add up to 0.000002, which nobody
        // sees but which is still a changed value. An unknown system name must not stop them.
        layout.MinWidth = 0f;
        entry.systemTypeName = systemTypeName;
        entry.RefreshSystemType();

        entry.MarkDirty();
        entry.MarkDirty();

        Assert.Equal(0.000002f, layout.MinWidth);
    }

    private (SystemItem Entry, Image Image) Entry(bool useGray)
    {
        var node = new SceneObject("node");
        node.Transform.SetParent(_root.Transform, false);
        var image = node.AddComponent<Image>();
        image.Color = new Color32(200, 100, 50, 255);
        var highlight = new SceneObject("new");
        highlight.Transform.SetParent(_root.Transform, false);
        var holder = new SceneObject("holder");
        holder.Transform.SetParent(_root.Transform, false);
        // The holder stays inactive until the name, both nodes and the gray flag are set, so the
        // entry becomes active with complete data. Node, highlight and holder all hang under
        // `_root`, and destroying that removes them together.
        holder.SetActive(false);
        var entry = holder.AddComponent<SystemItem>();
        entry.systemTypeName = "Gacha";
        entry.SystemNode = node;
        entry.HighLightNode = highlight;
        entry.UseGray = useGray;
        holder.SetActive(true);
        return (entry, image);
    }
}

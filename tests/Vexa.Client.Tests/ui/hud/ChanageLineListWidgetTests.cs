/*
 * Feeds hand-made line replies to the map-line list widget and checks what its items show and what
 * a click queues for the server. The constructor loads the sample tables, enters map 10001 on
 * server 1 and instantiates the widget from its content template, so each test starts with a
 * current line. Tests then call SetLines and read ItemList, whose order is the order on screen.
 * Clicks are judged by the records waiting in the game socket's queue, so no server is needed.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The map-line list of the sample content: its order, numbering and the line switch.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ChanageLineListWidgetTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly ChanageLineListWidget _widget;

    public ChanageLineListWidgetTests()
    {
        _bed.Base.PutSampleTables();
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, ServerID = 1, SpaceId = 10001, SpaceType = SpaceType.SpaceScene } });
        var template = (Template)new ContentAssetLoader(ContentFolder.Path)
            .Load(("UI/" + ChanageLineListWidget.WidgetPath).ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        _widget = template.Instantiate().GetComponent<ChanageLineListWidget>()!;
    }

    public void Dispose()
    {
        // The widget goes first, while the managers held by the bed still exist.
        SceneObject.DestroyImmediate(_widget.SceneObject);
        _bed.Dispose();
    }

    private static MapLinesRet SampleLines()
    {
        var reply = new MapLinesRet { MapID = 10001 };
        reply.ServerLines.Add(new ServerMapLoadInfo { LineID = 2, ServerID = 3, SpaceID = 10003 });
        reply.ServerLines.Add(new ServerMapLoadInfo { LineID = 0, ServerID = 2, SpaceID = 10002 });
        reply.ServerLines.Add(new ServerMapLoadInfo { LineID = 1, ServerID = 1, SpaceID = 10001 });
        return reply;
    }

    /// <summary>
    /// Counts the map-change requests still queued in the socket, so callers compare counts rather
    /// than wait for a reply.
    /// </summary>
    private static int MapChangeRequests() =>
        NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == (int)MsgIDEnum.MapChangeReqID);

    [Fact]
    public void Lines_arriving_out_of_order_are_listed_by_line_and_numbered_from_one()
    {
        _widget.SetLines(SampleLines());

        var format = LanguageManager.Instance.GetLanguageByKey("LineStr");
        Assert.Equal([0, 1, 2], _widget.ItemList.Select(item => item.m_serverMapLoadInfo!.LineID));
        Assert.Equal(new[] { 1, 2, 3 }.Select(n => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n)), _widget.ItemList.Select(item => item.LineText!.Value));
    }

    [Fact]
    public void A_line_text_that_asks_for_more_than_the_line_is_shown_as_it_stands_in_every_item()
    {
        var data = VexaProject.Service.LocalData.LocalDataManager.Instance;
        var texts = data.M_LanguageCNData;
        // The text has two placeholders but a line supplies only its number. Formatting "{0}/{1}"
        // with one argument throws a FormatException in .NET, so the widget has to fall back to
        // the raw text.
        data.M_LanguageCNData = Vexa.ContentBuilder.LanguageDocumentWriter.Table<VexaProjectDef.LanguageCNData>([new("LineStr", "{0}/{1}")]);
        try
        {
            _widget.SetLines(SampleLines());

            Assert.Equal(["{0}/{1}", "{0}/{1}", "{0}/{1}"], _widget.ItemList.Select(item => item.LineText!.Value));
        }
        finally
        {
            // The language table lives in a shared singleton, so it is put back even when the
            // assertion fails.
            data.M_LanguageCNData = texts;
        }
    }

    [Fact]
    public void Lines_far_apart_are_still_listed_in_ascending_order()
    {
        var reply = new MapLinesRet { MapID = 10001 };
        reply.ServerLines.Add(new ServerMapLoadInfo { LineID = 1, ServerID = 2, SpaceID = 10002 });
        reply.ServerLines.Add(new ServerMapLoadInfo { LineID = int.MinValue, ServerID = 3, SpaceID = 10003 });

        _widget.SetLines(reply);

        Assert.Equal([int.MinValue, 1], _widget.ItemList.Select(item => item.m_serverMapLoadInfo!.LineID));
    }

    [Fact]
    public void Choosing_the_current_line_sends_nothing_and_another_asks_the_lobby_to_switch()
    {
        _widget.SetLines(SampleLines());

        _widget.ItemList[1].OnClickJBtn();
        var afterCurrent = MapChangeRequests();
        _widget.ItemList[2].OnClickJBtn();

        Assert.Equal(0, afterCurrent);
        Assert.Equal(1, MapChangeRequests());
    }

    [Fact]
    public void A_list_longer_than_its_view_scrolls_down_to_its_last_line()
    {
        var reply = new MapLinesRet { MapID = 10001 };
        for (int line = 9; line >= 0; line--)
        {
            reply.ServerLines.Add(new ServerMapLoadInfo { LineID = line, ServerID = 10 + (ulong)line, SpaceID = 20 + (ulong)line });
        }
        _widget.SetLines(reply);
        var scroll = _widget.Transform.Find("ScrollView")?.SceneObject.GetComponent<ScrollRect>();
        Assert.NotNull(scroll);

        // A normalized position of 0 is the bottom of the scroll range, 1 the top.
        scroll.VerticalNormalizedPosition = 0f;

        var view = scroll.Viewport!.CanvasRect;
        // Line ID 9 is the one displayed as 10, because numbering starts at one.
        var last = _widget.ItemList.Single(item => item.SceneObject.ActiveSelf && item.m_serverMapLoadInfo!.LineID == 9);
        var shown = last.SceneObject.GetComponent<RectTransform>()!.CanvasRect;
        Assert.True(view.Contains(shown), $"line 10 at {shown} outside the view {view}");
    }

    [Fact]
    public void A_second_reply_reuses_the_items_and_hides_the_rest()
    {
        _widget.SetLines(SampleLines());
        var fewer = new MapLinesRet { MapID = 10001 };
        fewer.ServerLines.Add(new ServerMapLoadInfo { LineID = 0, ServerID = 2, SpaceID = 10002 });

        _widget.SetLines(fewer);

        // The count stays at three because surplus items are deactivated, not removed; readers of
        // ItemList must check ActiveSelf.
        Assert.Equal(3, _widget.ItemList.Count);
        Assert.Equal([true, false, false], _widget.ItemList.Select(item => item.SceneObject.ActiveSelf));
    }
}

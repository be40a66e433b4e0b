/*
 * Tests which widget owns a UI seat when several ask for it, and how a full-screen member pauses
 * the other seats. The constructor gives each widget a template and a record in a queue document,
 * puts the serialised document in the text cache and only then starts the UI service, which reads
 * it from there. Tests drive the service through UIBed, whose Arrive call completes the loads, and
 * then compare two things: the order of entries in the log shared with ProbeWidget, and the
 * visible state that State works out for a widget.
 */
using MessagePack;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>
/// The log and the UI, queue and resource services are process-wide, so these tests must not run
/// beside others that use them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class UIQueueTests : IDisposable
{
    private readonly UIBed _bed = new();
    /// <summary>
    /// The same list the probe widgets write to, not a copy. It outlives a test, which is why the
    /// constructor empties it first.
    /// </summary>
    private readonly List<string> _log = ProbeWidget.Log;

    public UIQueueTests()
    {
        _log.Clear();
        // Widgets a..e by seat and priority, as the queue document and their templates give them.
        Queue("a", UISeatType.Top, 40);
        Queue("b", UISeatType.Top, 60);
        Queue("c", UISeatType.Top, 40);
        Queue("d", UISeatType.Top, 50);
        Queue("e", UISeatType.Top, 30);
        Queue("f", UISeatType.Top, 40);
        Queue("g", UISeatType.Down, 20);
        Queue("full", UISeatType.Full, 70);
        // Must come after the bed is built, because the bed replaces the resource service, and
        // before Started, because the UI service reads the document while it initialises.
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache["config/uiqueue/uiqueuetodefine"] =
            new TextAsset("config/uiqueue/uiqueuetodefine", MessagePackSerializer.Serialize(_document, ConfigMessagePack.Options));
        _bed.Started();
    }

    /// <summary>
    /// The test's own copy. The service works on what it decoded from the bytes, so a record added
    /// here after the constructor does not reach it by itself.
    /// </summary>
    private readonly UIQueueToDefine _document = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A higher priority opens at once over the current owner, while an equal or lower one waits.
    /// Among those waiting, arrival decides: after "+d +e +f -d" the seat goes to e (30), which
    /// came before f (40).
    /// </summary>
    public static TheoryData<string, string[], string> Cases => new()
    {
        // Steps: "+x" queues widget x, "-x" closes it, "*k" queues the special Full member "Camera_k" (priority 80), "~k" removes it.
        // Expected: the opens in order, then each widget's state at the end (shown, hidden, closed, or - when never opened).
        { "+a +b -b", ["a open ", "b open ", "b close"], "a shown, b closed" },
        { "+a +c -a", ["a open ", "a close", "c open "], "a closed, c shown" },
        { "+d +e +f -d", ["d open ", "d close", "e open "], "d closed, e shown, f -" },
        { "+d +e +f -d -e", ["d open ", "d close", "e open ", "e close", "f open "], "e closed, f shown" },
        { "+a +g +full +c -full", ["a open ", "g open ", "full open ", "full close"], "a shown, c -, g shown" },
        { "+a +g +full +c -full -a", ["a open ", "g open ", "full open ", "full close", "a close", "c open "], "c shown, g shown" },
        { "+full *cam ~cam", ["full open ", "start Camera_cam"], "full shown" },
        { "+full *cam", ["full open ", "start Camera_cam"], "full hidden" },
        { "+a +full *cam ~cam -full", ["a open ", "full open ", "start Camera_cam", "full close"], "a shown" },
        { "+a +full *cam ~cam", ["a open ", "full open ", "start Camera_cam"], "a hidden, full shown" },
        { "+a +a", ["a open ", "a open again"], "a shown" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Seats_are_owned_by_priority_and_arrival_and_a_full_member_pauses_the_others(string steps, string[] opens, string states)
    {
        foreach (var step in steps.Split(' '))
        {
            string name = step[1..];
            switch (step[0])
            {
                case '+':
                    // Only a widget that is already loaded gets the argument "again", so "+a +a"
                    // logs "a open " and then "a open again". The first entry keeps its trailing
                    // space because its argument is null.
                    bool again = _bed.UI.GetUIPanel(name) is not null;
                    _bed.UI.OpenWidgetAsync(name, _ => { }, arg: again ? "again" : null);
                    break;
                case '-':
                    _bed.UI.CloseWidget(name);
                    break;
                case '*':
                    _bed.Queue.AddSpecialUIQueue("Camera_" + name, 80, UISeatType.Full, () => _log.Add("start Camera_" + name));
                    break;
                case '~':
                    _bed.Queue.DelSpecialUIQueue("Camera_" + name, UISeatType.Full);
                    break;
            }
            // Completing the loads after each step keeps the log order tied to the steps and not
            // to when a template happens to arrive.
            _bed.Arrive();
        }

        Assert.Equal(opens, _log);
        // Only the widget names are taken from the expected text; State supplies the rest. "a
        // shown, c -" asks for a and c, and the rebuilt string must equal the whole text.
        Assert.Equal(states, string.Join(", ", states.Split(", ").Select(s => s.Split(':')[0].Split(' ')[0]).Select(State)));
    }

    // A panel component made without a scene object has no object name to match: its close throws nothing and
    // leaves the queue as it was.
    [Fact]
    public void A_closing_panel_on_no_scene_object_leaves_the_queue_as_it_was()
    {
        _bed.UI.OpenWidgetAsync("a", _ => { });
        _bed.Arrive();

        _bed.Queue.DelUIQueue(new ProbeWidget { Name = "a", UISeatType = UISeatType.Top });

        Assert.Same(_bed.UI.GetUIPanel("a"), Assert.Single(_bed.Queue.GetUIQueueInfosBySeat(UISeatType.Top)!)!.uIPanel);
    }

    [Fact]
    public void The_queue_document_of_the_example_decodes_to_one_full_screen_long_time_record_and_is_written_back_the_same()
    {
        // The record is positional: path, seat, priority and long-time flag, in the order asserted
        // below. Reordering the members of UIQueueCfgData would break both the decoding and the
        // byte comparison.
        byte[] bytes = [0x91, 0x81, .. Text("ui/fx/story"), 0x94, .. Text("ui/fx/story"), 0x05, 0x50, 0xC3];

        var document = MessagePackSerializer.Deserialize<UIQueueToDefine>(bytes, ConfigMessagePack.Options);

        var record = document.UIQueueCfgDatas!["ui/fx/story"]!;
        Assert.Equal(("ui/fx/story", UISeatType.Full, 80, true), (record.UIPath, record.UISeatType, record.QueuePriority, record.IsLongTime));
        Assert.Equal(bytes, MessagePackSerializer.Serialize(document, ConfigMessagePack.Options));
    }

    [Fact]
    public void The_service_reads_the_document_from_the_text_cache_and_lets_its_cache_entry_go()
    {
        Assert.Equal(UISeatType.Full, _bed.UI.uIQueueToDefine!.UIQueueCfgDatas!["full"]!.UISeatType);
        Assert.Null(ResourceFormalManager.Instance.LoadTxtAssetSync("config/uiqueue/uiqueuetodefine"));
    }

    [Fact]
    public void A_widget_whose_template_sits_on_another_seat_than_the_document_says_is_refused_and_does_not_block_the_seat()
    {
        _bed.AddPanel("misplaced", """{ "type": "ProbeWidget", "uiSeatType": "Left", "queuePriorityType": 40 }""");
        _document.UIQueueCfgDatas!["misplaced"] = new UIQueueCfgData("misplaced", UISeatType.Top, 40, false);
        // The service decoded its document when the bed started, so the extra record only counts
        // once the whole document is swapped in through reflection.
        _bed.UI.GetType().GetProperty("uIQueueToDefine")!.SetValue(_bed.UI, _document);

        _bed.UI.OpenWidgetAsync("misplaced", _ => { });
        _bed.Arrive();
        _bed.UI.OpenWidgetAsync("c", _ => { });
        _bed.Arrive();

        // Widget c has the same priority as the refused one, so it would still be waiting if
        // "misplaced" had kept the seat.
        Assert.Equal(["misplaced open ", "c open "], _log);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), t => t.Contains("misplaced is queued for seat Top but its template sits on seat Left", StringComparison.Ordinal));
    }

    [Fact]
    public void A_widget_opened_directly_or_through_the_queue_opener_skips_the_queue()
    {
        _bed.UI.OpenWidgetAsync("a", _ => { });
        _bed.Arrive();
        _bed.UI.OpenQueueWidget("b", _ => { });
        _bed.UI.OpenWidget("c");
        _bed.Arrive();

        // Widget c ties with a at priority 40 and would have waited in the queue, yet it opens. It
        // is also logged before b, although b was asked for first.
        Assert.Equal(["a open ", "c open ", "b open "], _log);
        Assert.Single(_bed.Queue.GetUIQueueInfosBySeat(UISeatType.Top)!);
    }

    [Fact]
    public void A_widget_that_finishes_loading_after_a_full_member_arrived_stays_hidden_until_the_seats_resume()
    {
        _bed.UI.OpenWidgetAsync("a", _ => { });
        _bed.Queue.AddSpecialUIQueue("Camera_1", 80, UISeatType.Full, () => _log.Add("start Camera_1"));
        _bed.Arrive();
        string whileFull = State("a");

        // No frame runs between this call and the last check, so a loaded widget has to reappear
        // within the call itself.
        _bed.Queue.DelSpecialUIQueue("Camera_1", UISeatType.Full);

        Assert.Equal(["start Camera_1", "a open "], _log);
        Assert.Equal("a hidden", whileFull);
        Assert.Equal("a shown", State("a"));
    }

    /// <summary>
    /// The order of the checks matters: a closed panel stays in the loaded list with its object
    /// inactive, while a paused one stays active and only has a CanvasGroup alpha of 0. A panel
    /// without a CanvasGroup counts as shown.
    /// </summary>
    private string State(string name)
    {
        UIPanel? panel = _bed.UI.m_listLoadedPanel.GetValueOrDefault(name);
        if (panel is null)
        {
            return name + " -";
        }
        if (!panel.SceneObject.ActiveSelf)
        {
            return name + " closed";
        }
        return name + (panel.SceneObject.GetComponent<CanvasGroup>() is { Alpha: 0f } ? " hidden" : " shown");
    }

    /// <summary>
    /// Writes the seat and priority to both the template and the document, since a widget whose two
    /// seats differ is refused.
    /// </summary>
    private void Queue(string name, UISeatType seat, int priority)
    {
        _bed.AddPanel(name, $$"""{ "type": "ProbeWidget", "uiSeatType": "{{seat}}", "queuePriorityType": {{priority}} }""");
        _document.UIQueueCfgDatas![name] = new UIQueueCfgData(name, seat, priority, false);
    }

    private static byte[] Text(string text) => MessagePackSerializer.Serialize(text);
}

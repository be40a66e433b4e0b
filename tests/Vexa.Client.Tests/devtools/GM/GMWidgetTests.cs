/*
 * Drives the GM command panel through a real widget and checks what reaches the lobby, what is
 * remembered and what happens in the scene. Open puts the command rows into the local data and
 * then opens the panel; a test picks a row, changes its input and sends it. Requests are caught by
 * a listener on MessageMirror and read back with SentCommands. The GM switch, the remembered
 * values, the socket queue and the UI manager are shared by the process, so the constructor and
 * Dispose set and restore state around each test.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.User;
using VexaProjectDef;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class GMWidgetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the next field hold the
    /// values from before the test changes them.
    /// </summary>
    private readonly bool _previousSwitch = GMSwitch.IsOn;
    private readonly Dictionary<string, string> _previousData = AppConfig.GMData;
    private readonly WidgetBed _bed = new();
    private readonly EngineLogScope _engineLog = new();
    private readonly List<(ServerType Server, string Cmd)> _sent = [];
    private readonly Action<ServerType, int, IMessage, bool, ulong, bool> _onSent;
    /// <summary>
    /// The socket is shared and may already hold records; a test skips this many to compare just
    /// its own.
    /// </summary>
    private readonly int _queuedBefore = NetworkManager.Instance.gameSocket.QueuedRecords().Length;

    public GMWidgetTests()
    {
        DeveloperSwitches.SetGm(true);
        AppConfig.GMData = new Dictionary<string, string>();
        // Other message types pass through this event too, so only GM requests are recorded.
        _onSent = (server, _, message, _, _, _) =>
        {
            if (message is GmCmdReq request)
            {
                _sent.Add((server, request.Cmd));
            }
        };
        MessageMirror.RpcSent += _onSent;
    }

    /// <summary>
    /// The listener goes first, so nothing sent during teardown is recorded, and the bed goes last
    /// because the widget was opened through it.
    /// </summary>
    public void Dispose()
    {
        MessageMirror.RpcSent -= _onSent;
        UIManager.Instance.CloseWidget(GMWidget.LayoutPath, null, true);
        AppConfig.GMData = _previousData;
        DeveloperSwitches.SetGm(_previousSwitch);
        _engineLog.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// Rows are keyed by ID, so two rows with the same ID make ToDictionary throw; a test with
    /// several rows must pass distinct ids to Row. The data is set before the panel opens because
    /// its groups are built from it.
    /// </summary>
    private GMWidget Open(params GMDataCell[] rows)
    {
        LocalDataManager.Instance.M_GMData = new GMData { StaticGMDatas = rows.ToDictionary(row => row.ID, row => (GMDataCell?)row) };
        UIManager.Instance.OpenWidgetAsync(GMWidget.LayoutPath, SetAsFirstSibling: true, isInHudWhiteList: true, isTopWidget: true);
        return _bed.Open<GMWidget>(GMWidget.LayoutPath);
    }

    private static GMDataCell Row(string? command, string param, string paramType, int tag = 1, int id = 1) =>
        new() { ID = id, Tag = tag, Name = "row" + id, GMCMD = command, Param = param, ParamType = paramType };

    /// <summary>
    /// Returns the command texts in the order sent, after checking that each went to the lobby
    /// server.
    /// </summary>
    private List<string> SentCommands()
    {
        Assert.All(_sent, sent => Assert.Equal(ServerType.ServerTypeLobby, sent.Server));
        return _sent.Select(sent => sent.Cmd).ToList();
    }

    /// <summary>
    /// ParamType picks the form of the parameter. "1" sends the text in the input box, which starts
    /// as Param. "2", "true" and "false" in any case send 1 or 0: Param "2" gives 1, while "false",
    /// "0" and an empty Param give 0. "0" ignores both Param and the typed text but keeps the blank
    /// after the word. With no command word the typed text is the whole command, without a leading
    /// blank.
    /// </summary>
    [Theory]
    [InlineData("setlevel", "10", "1", null, "setlevel 10")]
    [InlineData("setlevel", "10", "1", "20", "setlevel 20")]
    [InlineData("opensys", "2", "2", null, "opensys 1")]
    [InlineData("setgod", "false", "TRUE", null, "setgod 0")]
    [InlineData("setgod", "FALSE", "true", null, "setgod 0")]
    [InlineData("openact", "0", "false", null, "openact 0")]
    [InlineData("openact", "", "2", null, "openact 0")]
    [InlineData("sui", "x", "0", "typed", "sui ")]
    [InlineData("", "", "1", "setlevel 3", "setlevel 3")]
    public void An_entry_sends_its_command_word_and_parameter_by_its_kind(string command, string param, string paramType, string? typed, string expected)
    {
        var widget = Open(Row(command, param, paramType));
        // The assignment is evaluated before the call, so the row is already selected when the
        // panel refreshes. Typing has to come after this, since the refresh fills the input box
        // itself.
        widget.RefreshGMParamsPanel(widget.curSelectedGM = LocalDataManager.Instance.GetGMDataCell(1)!);
        if (typed is not null)
        {
            widget.inputNode!.Text = typed;
        }

        widget.ClickSendGM();

        Assert.Equal([expected], SentCommands());
    }

    [Fact]
    public void An_on_off_entry_sent_off_opens_off_again_from_the_remembered_value()
    {
        var widget = Open(Row("opensys", "2", "2"));
        var row = LocalDataManager.Instance.GetGMDataCell(1)!;
        widget.RefreshGMParamsPanel(row);
        Assert.True(widget.toggleNode!.IsOn);
        Assert.Equal("True", widget.toggleNode.Transform.Find("desc")!.SceneObject.GetComponent<Label>()!.Value);

        widget.toggleNode.IsOn = false;
        widget.ClickSendGM();
        // The second refresh uses the same row, whose Param "2" opened the toggle on the first
        // time. It now opens off because the 0 stored under opensys_2 takes precedence over the
        // row.
        widget.RefreshGMParamsPanel(row);

        Assert.False(widget.toggleNode.IsOn);
        Assert.Equal("0", AppConfig.GMData["opensys_2"]);
    }

    [Fact]
    public void A_parameter_sent_is_shown_again_in_a_later_opening()
    {
        var widget = Open(Row("", "", "1"));
        widget.RefreshGMParamsPanel(LocalDataManager.Instance.GetGMDataCell(1)!);
        widget.inputNode!.Text = "additem 5";
        widget.ClickSendGM();
        UIManager.Instance.CloseWidget(GMWidget.LayoutPath, null, true);
        _bed.Frame();

        var reopened = Open(Row("", "", "1"));
        // A new widget instance proves that the text comes from the stored values and not from a
        // control that stayed alive.
        Assert.NotSame(widget, reopened);
        reopened.RefreshGMParamsPanel(LocalDataManager.Instance.GetGMDataCell(1)!);

        Assert.Equal("additem 5", reopened.inputNode!.Text);
        Assert.Equal("additem 5", ((Label)reopened.inputNode.Placeholder!).Value);
    }

    [Fact]
    public void Pieces_between_bars_go_as_byte_exact_lobby_requests_the_empty_one_included()
    {
        Open();

        // A bar separates commands and empty pieces are not dropped, so "a||b" makes three
        // requests.
        GMWidget.SendGM("a||b");

        // A second socket with callbacks that do nothing encodes the same three requests, which
        // gives the expected bytes without writing them out by hand.
        var reference = new SocketBase("reference", (_, _) => { }, _ => { });
        foreach (string piece in new[] { "a", "", "b" })
        {
            reference.SendRPCMsg(ServerType.ServerTypeLobby, new GmCmdReq { Cmd = piece }, false, 0, false, false);
        }
        Assert.Equal(reference.QueuedRecords().Select(r => r.bytes), NetworkManager.Instance.gameSocket.QueuedRecords().Skip(_queuedBefore).Select(r => r.bytes));
        Assert.Equal(["a", "", "b"], SentCommands());
    }

    [Fact]
    public void Seven_labelled_groups_are_built_and_the_avatar_entry_runs_on_the_client_without_tag_6_rows()
    {
        // The manager is a singleton that another test may have initialised already, so Init runs
        // only when the handler is missing.
        if (!GMManager.Instance.cusCmdHandles.ContainsKey("ShowAvatarIcon"))
        {
            GMManager.Instance.Init();
        }
        // Tag n belongs to group n - 1, so tag 4 lands at index 3. Tag 9 has no group and its row
        // appears nowhere. The one entry at index 5 comes from the client itself, as no row here
        // has tag 6.
        var widget = Open(Row("setlevel", "10", "1", tag: 4), Row("x", "", "1", tag: 9, id: 2));

        var groups = Enumerable.Range(0, widget.gmPanel!.ChildCount).Select(i => widget.gmPanel.GetChild(i).SceneObject.GetComponent<GMTagItem>()!).ToList();
        Assert.Equal(["战斗", "关卡", "系统", "数值", "活动", "显示", "自输入"], groups.Select(g => g.tagText!.Value));
        Assert.Equal([0, 0, 0, 1, 0, 1, 0], groups.Select(g => g.gMDataCells.Count));

        // Switching a group on selects its entry, so no explicit refresh is needed before sending.
        groups[5].toggle!.IsOn = true;
        Assert.Equal("显示avatarIcon面板", widget.curSelectedGM!.Name);
        widget.inputNode!.Text = "whatever";
        widget.ClickSendGM();

        // The command is handled locally: no request leaves, and the avatar panel takes the place
        // of the command panel.
        Assert.Empty(SentCommands());
        Assert.True(widget.avatarPanelRoot!.ActiveSelf);
        Assert.False(widget.gmPanelRoot!.ActiveSelf);
        Assert.False(widget.battleInfoPanelRoot!.ActiveSelf);
    }

    /// <summary>
    /// The inputs are half-sizes, as in the grid: 1 and 2 give 3 * 5 = 15 copies, and 0 and 0 still
    /// give the one at the centre.
    /// </summary>
    [Theory]
    [InlineData("1", "2", 15)]
    [InlineData("0", "0", 1)]
    public void The_effect_wall_counts_its_copies_and_a_second_wall_leaves_none_of_the_first(string rows, string columns, int expected)
    {
        var widget = Open();
        widget.row2!.Text = rows;
        widget.col2!.Text = columns;

        widget.CreateEffect();
        // ToList takes a snapshot, because the next CreateEffect changes what cacheEffects holds.
        var first = widget.cacheEffects.ToList();
        widget.CreateEffect();
        _bed.Frame();

        Assert.Equal(expected, first.Count);
        Assert.Equal(expected, widget.cacheEffects.Count);
        Assert.All(first, copy => Assert.True(copy.IsDestroyed));
    }

    [Fact]
    public void A_half_size_that_is_not_a_whole_number_creates_nothing_and_logs_its_parse_error()
    {
        var widget = Open();
        widget.row2!.Text = "x";
        widget.col2!.Text = "1";
        // The expected text is taken from a real failed parse, since the wording belongs to the
        // runtime and can vary with its language. The log line may carry a prefix, hence the
        // EndsWith below.
        string parseError = Assert.Throws<FormatException>(() => int.Parse("x", System.Globalization.CultureInfo.InvariantCulture)).Message;

        widget.CreateEffect();

        Assert.Empty(widget.cacheEffects);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), text => text.EndsWith(parseError, StringComparison.Ordinal));
    }

    [Fact]
    public void A_hidden_layer_is_not_found_again_by_a_later_panel()
    {
        var scene = new SceneObject("Scene");
        var widget = Open();
        widget.onToggleScene(false);
        Assert.False(scene.ActiveSelf);
        UIManager.Instance.CloseWidget(GMWidget.LayoutPath, null, true);
        _bed.Frame();

        // The new panel has no reference to the object hidden by the first one, and its lookup by
        // name does not return inactive objects, so switching on changes nothing.
        Open().onToggleScene(true);

        Assert.False(scene.ActiveSelf);
    }

    [Fact]
    public void A_layer_toggle_keeps_its_objects_in_the_widget_and_finds_them_again_once_destroyed()
    {
        var rockLow = new SceneObject("Rock-");
        var rockHigh = new SceneObject("Rock+");
        var widget = Open();

        // The first toggle looks both rocks up and stores them. That is why Rock+ can be shown
        // again later although it is inactive by then.
        widget.onToggleStone(false);
        Assert.Equal((rockLow, rockHigh), (widget.stoneObj1, widget.stoneObj2));
        Assert.False(rockLow.ActiveSelf || rockHigh.ActiveSelf);

        // Destroying one of the pair makes its stored reference unusable, so the next toggle looks
        // up that name again and finds the new, active object.
        SceneObject.DestroyImmediate(rockLow);
        var newRock = new SceneObject("Rock-");
        widget.onToggleStone(true);

        Assert.Same(newRock, widget.stoneObj1);
        Assert.True(newRock.ActiveSelf && rockHigh.ActiveSelf);
    }

    [Fact]
    public void The_grass_switch_sets_every_prototype_distance()
    {
        var trees = new SceneObject("Trees").AddComponent<InstancedTreeRenderer>();
        trees.Prototypes.AddRange([new InstancedTreePrototype(), new InstancedTreePrototype { MaxDrawDistance = 12 }]);
        var widget = Open();

        widget.onToggleGrass(false);
        Assert.All(trees.Prototypes, p => Assert.Equal(0f, p.MaxDrawDistance));
        // Switching on writes one fixed distance to each prototype and does not bring back earlier
        // values: the one that began at 12 also ends at GrassDrawDistance.
        widget.onToggleGrass(true);
        Assert.All(trees.Prototypes, p => Assert.Equal(GMWidget.GrassDrawDistance, p.MaxDrawDistance));
    }
}

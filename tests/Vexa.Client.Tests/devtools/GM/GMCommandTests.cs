/*
 * Runs developer console lines and checks what the GM commands send, keep or open. The constructor
 * subscribes to the outgoing message mirror, resets the console, creates GMCommand and takes the
 * console after a frame, so the console holds just this command set. Each preset line then goes
 * through Run, and the GmCmdReq texts caught by the mirror are compared with the expected ones.
 * The remaining tests cover the reply log, the GM panel, the open-all button and the red point
 * widget.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class GMCommandTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly bool _previousSwitch = GMSwitch.IsOn;
    private readonly WidgetBed _bed = new();
    private readonly EngineLogScope _engineLog = new();
    private readonly List<(ServerType Server, string Cmd)> _sent = [];
    /// <summary>
    /// Kept in a field because Dispose must unsubscribe the same delegate that was subscribed.
    /// </summary>
    private readonly Action<ServerType, int, IMessage, bool, ulong, bool> _onSent;
    private readonly DeveloperConsole _console;
    private readonly GMCommand _command;

    public GMCommandTests()
    {
        _onSent = (server, _, message, _, _, _) =>
        {
            // Other messages may pass the mirror too; only GM requests count as sent commands.
            if (message is GmCmdReq request)
            {
                _sent.Add((server, request.Cmd));
            }
        };
        MessageMirror.RpcSent += _onSent;
        // The reset comes before GMCommand is created, so that commands left by an earlier test
        // cannot appear in the list of names.
        DeveloperConsole.Reset();
        _command = GMCommand.Instance;
        _bed.Frame();
        _console = DeveloperConsole.Instance!;
    }

    public void Dispose()
    {
        MessageMirror.RpcSent -= _onSent;
        // Destroyed at once, since no further frame runs here that could finish a delayed destroy.
        SceneObject.DestroyImmediate(_command.SceneObject);
        DeveloperConsole.Reset();
        SystemOpenManager.Instance.SetOpenAll(false);
        DeveloperSwitches.SetGm(_previousSwitch);
        _engineLog.Dispose();
        _bed.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Some lines are rewritten on the way. Position lists become three numbers, with an empty or
    /// unreadable part as 0, so "10,,5" gives 10 0 5, while a list of four gives 0 0 0. A left-out
    /// last argument leaves no trailing blank. Switches print as True or False, suicide, CloseAI
    /// and AddPartner go out as sui, AI and ap, and gm passes its quoted text on untouched.
    /// </summary>
    [Theory]
    [InlineData("flymap 10,,5 m", "flymap 10 0 5 m")]
    [InlineData("flymap 1,2,3,4 m", "flymap 0 0 0 m")]
    [InlineData("flymap 7", "flymap 7 0 0")]
    [InlineData("setgod true", "setgod True")]
    [InlineData("setgod 0", "setgod False")]
    [InlineData("msm2 1,x,3 30001 2", "msm2 1 0 3 30001 2")]
    [InlineData("setprop 4 -1", "setprop 4 -1")]
    [InlineData("killallmon", "killallmon")]
    [InlineData("suicide", "sui")]
    [InlineData("CloseAI", "AI")]
    [InlineData("AddPartner 5", "ap 5")]
    [InlineData("SetPartner 1 2 3", "setpartner 1 2 3")]
    [InlineData("gm \"a|b c\"", "a|b c")]
    [InlineData("ntfAllUser 3", "ntfAllUser 3")]
    [InlineData("setlevel 9", "setlevel 9")]
    [InlineData("msm1 1,2,3 wolf 4", "msm1 1 2 3 wolf 4")]
    [InlineData("rsm1 1,2,3 wolf 4", "rsm1 1 2 3 wolf 4")]
    [InlineData("rsm2 1,2,3 7 4", "rsm2 1 2 3 7 4")]
    [InlineData("enterins 5", "enterins 5")]
    [InlineData("enterscene 6", "enterscene 6")]
    [InlineData("nocd 1", "nocd 1")]
    [InlineData("setmonhpper 50", "setmonhpper 50")]
    [InlineData("switchAI 0", "switchAI 0")]
    [InlineData("useskill 1001", "useskill 1001")]
    [InlineData("addItem 100 2", "addItem 100 2")]
    [InlineData("PlayAlong", "PlayAlong")]
    [InlineData("PlayAlongs 1 2", "PlayAlongs 1 2")]
    public void A_preset_sends_its_fixed_text_whole_to_the_lobby(string line, string expected)
    {
        Assert.True(_console.Run(line));

        // Comparing the whole list also proves that the line was sent once and not split into
        // several messages.
        Assert.Equal([(ServerType.ServerTypeLobby, expected)], _sent);
    }

    /// <summary>
    /// Both commands send something, but only setlevel leaves its text in msg; suicide sends "sui"
    /// and msg stays empty.
    /// </summary>
    [Theory]
    [InlineData("setlevel 10", "setlevel 10")]
    [InlineData("suicide", "")]
    public void The_presets_that_say_so_keep_their_text(string line, string kept)
    {
        _console.Run(line);

        Assert.Equal(kept, _command.msg);
    }

    /// <summary>
    /// One to three parts are read each on its own, so "a,2" still keeps the 2. Four parts void the
    /// whole text, giving zeros instead of the first three numbers.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 0)]
    [InlineData("5", 5, 0, 0)]
    [InlineData("1,2,3", 1, 2, 3)]
    [InlineData(",,-4", 0, 0, -4)]
    [InlineData("1,2,3,4", 0, 0, 0)]
    [InlineData("a,2", 0, 2, 0)]
    public void Position_texts_never_fail(string text, int x, int y, int z)
    {
        Assert.Equal(new Vector3(x, y, z), GMCommand.StrToVectorInt(text));
    }

    [Fact]
    public void The_commands_are_registered_in_their_order_the_two_that_do_nothing_included()
    {
        // The comparison is by sequence, so a command added, removed or moved has to be changed
        // here as well.
        Assert.Equal(
        [
            "ntfAllUser", "setlevel", "setprop", "setgod", "msm1", "rsm1", "msm2", "rsm2", "killallmon", "flymap", "enterins", "enterscene", "nocd",
            "setmonhpper", "switchAI", "useskill", "addItem", "suicide", "PlayAlong", "PlayAlongs", "CloseAI", "AddPartner", "SetPartner", "gm",
            "ClientTaskState", "closefog", "closefogtest", "ShowGM", "SkipGuide", "DoGuide", "EndGuide", "UseOldPartner",
        ], _console.Names);
        // Run returns true for both because the names are known, yet neither sends anything to the
        // server.
        Assert.True(_console.Run("closefogtest"));
        Assert.True(_console.Run("EndGuide 3"));
        Assert.Empty(_sent);
    }

    [Fact]
    public void SkipGuide_saves_the_flag_in_the_tutorial_modules_own_folder()
    {
        Vexa.Client.Framework.SaveManager.Instance.Init("Vexas/");

        _console.Run("SkipGuide true");

        // The flag is read back with the module and file names spelled out, so saving it under
        // another folder would fail the test.
        Assert.True(Vexa.Client.Framework.SaveManager.Instance.Load<bool>("GuideSkip", "TutorialModule", "data"));
    }

    [Fact]
    public void The_reply_is_logged_with_its_protocol_result_name_and_text()
    {
        // The log switch is static, so its earlier value is put back in the finally block even if
        // the reply handler throws.
        bool enabled = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        try
        {
            GMCommand.OnGmCommand(new MessageHandleData { data = new GmCmdAck { Result = GmCmdAck.Types.ResultType.InternalError, Msg = "no" } });
        }
        finally
        {
            SGF.Debuger.EnableLog = enabled;
        }

        // The result appears under its protocol spelling, internal_error, and not as the C# name
        // InternalError; the ordinal comparison makes case matter.
        Assert.Contains(_bed.Log.Lines, line => line.Text.EndsWith("internal_error[no]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ShowGM_opens_the_gm_panel_only_with_the_gm_switch(bool switchOn, bool opens)
    {
        DeveloperSwitches.SetGm(switchOn);

        _console.Run("ShowGM");
        // Opening takes frames. The case with the switch off waits just as long, so a panel that
        // opened late would be noticed.
        _bed.Frames(5);

        Assert.Equal(opens, _bed.IsOpen(GMWidget.LayoutPath));
        UIManager.Instance.CloseWidget(GMWidget.LayoutPath, null, true);
    }

    [Fact]
    public void Two_clicks_of_system_open_all_leave_conditions_the_label_and_a_saved_false()
    {
        var button = new SceneObject("SystemOpenAll");
        // The object stays inactive until its label is assigned, so that the component finds the
        // label when activation starts it. Activation then hides the button again, as the next
        // assertion shows.
        button.SetActive(false);
        var label = new SceneObject("Text").AddComponent<Label>();
        var open = button.AddComponent<SystemOpenAll>();
        open.text = label;
        button.SetActive(true);
        Assert.False(button.ActiveSelf);

        // The label names what the next click will do: after the first click it offers to go back
        // to conditions, after the second to open everything.
        open.OnClick(null);
        Assert.True(SystemOpenManager.Instance.OpenAll);
        Assert.Equal("系统条件开放", label.Value);
        open.OnClick(null);

        Assert.False(open.IsOpenAll);
        Assert.False(SystemOpenManager.Instance.OpenAll);
        Assert.Equal("系统全开", label.Value);
        Assert.False(SaveManager.Instance.Load<bool>(SystemOpenAll.SaveKey, string.Empty, SystemOpenAll.SaveFile));
        // A missing key could also load as false, so this proves that the second click really
        // wrote the value.
        Assert.True(SaveManager.Instance.KeyExists(SystemOpenAll.SaveKey, string.Empty, SystemOpenAll.SaveFile));
    }

    [Fact]
    public void The_red_point_test_widget_closes_itself()
    {
        UIManager.Instance.OpenWidgetAsync(RedPointTestWidget.LayoutPath);
        var widget = _bed.Open<RedPointTestWidget>(RedPointTestWidget.LayoutPath);

        widget.closeBtn!.OnClick.Invoke();
        _bed.Frame();

        Assert.False(_bed.IsOpen(RedPointTestWidget.LayoutPath));
    }
}

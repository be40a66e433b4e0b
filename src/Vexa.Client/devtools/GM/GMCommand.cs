/*
 * Registers console commands that turn typed arguments into GM text for the lobby server or act on
 * the client. Server commands go through Send or SendAt, which format the text and keep it in msg,
 * or straight to SendGM, which leaves msg as it was. Acknowledgements reach OnGmCommand, which
 * logs them; it is hooked up in OnStart and taken out in OnDestroy. The remaining commands work
 * locally on fog, guides, tasks and the GM widget.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// The GM presets of the developer console: each command sends a fixed GM command text to the lobby server or acts
/// on the client. Made only in a developer build; the console keeps its commands for the process.
/// </summary>
public sealed class GMCommand : MonoSingletonEx<GMCommand>
{
    /// <summary>
    /// Null until OnStart has run; afterwards it holds the delegate that OnDestroy must hand back
    /// to remove the registration.
    /// </summary>
    private MessageHandle? _onAck;

    /// <summary>The command text built last.</summary>
    public string msg { get; private set; } = string.Empty;

    private static TutorialModule? Tutorials() => ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule) as TutorialModule;

    protected override void OnStart()
    {
        var console = DeveloperConsole.Create();
        console.Register("ntfAllUser", (int msgID) => Send("ntfAllUser {0}", msgID));
        console.Register("setlevel", (int level) => Send("setlevel {0}", level));
        console.Register("setprop", (int index, int value) => Send("setprop {0} {1}", index, value));
        console.Register("setgod", (bool god) => Send("setgod {0}", god ? "True" : "False"));
        // The position is a single "x,y,z" argument that SendAt splits: "10,0,5" with the name
        // wolf and the number 3 sends "msm1 10 0 5 wolf 3".
        console.Register("msm1", (string pos, string name, int num) => SendAt("msm1", pos, name, num));
        console.Register("rsm1", (string pos, string name, int num) => SendAt("rsm1", pos, name, num));
        console.Register("msm2", (string pos, int id, int num) => SendAt("msm2", pos, id, num));
        console.Register("rsm2", (string pos, int id, int num) => SendAt("rsm2", pos, id, num));
        console.Register("killallmon", () => Send("killallmon"));
        // Registered twice under one name with different parameter lists: the text sent carries
        // the map name after the coordinates, or the coordinates alone.
        console.Register("flymap", (string pos, string mapname) => SendAt("flymap", pos, mapname));
        console.Register("flymap", (string pos) => SendAt("flymap", pos));
        console.Register("enterins", (int mapid) => Send("enterins {0}", mapid));
        console.Register("enterscene", (int mapid) => Send("enterscene {0}", mapid));
        console.Register("nocd", (int nocd) => Send("nocd {0}", nocd));
        console.Register("setmonhpper", (int hp) => Send("setmonhpper {0}", hp));
        console.Register("switchAI", (int open) => Send("switchAI {0}", open));
        console.Register("useskill", (int skillid) => Send("useskill {0}", skillid));
        console.Register("addItem", (int id, int count) => Send("addItem {0} {1}", id, count));
        // From here on a console name may differ from the text sent: suicide sends "sui", CloseAI
        // sends "AI" and AddPartner sends "ap" with the id.
        console.Register("suicide", () => SendGM("sui"));
        console.Register("PlayAlong", () => SendGM("PlayAlong"));
        console.Register("PlayAlongs", (int i, int j) => SendGM(Text("PlayAlongs {0} {1}", i, j)));
        console.Register("CloseAI", () => SendGM("AI"));
        console.Register("AddPartner", (int id) => SendGM(Text("ap {0}", id)));
        console.Register("SetPartner", (int i, int j, int k) => SendGM(Text("setpartner {0} {1} {2}", i, j, k)));
        // Passes its text on unchanged, so a server command without an entry of its own can still
        // be sent.
        console.Register("gm", (string gm) => SendGM(gm));
        console.Register("ClientTaskState", (uint taskID) => ClientTaskState(taskID));
        console.Register("closefog", () => GameManager.Instance.SetFog(false));
        console.Register("closefogtest", () => { });
        console.Register("ShowGM", ShowGM);
        console.Register("SkipGuide", (bool show) => SaveManager.Instance.Save(TutorialModule.SkipSettingKey, show, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile));
        console.Register("DoGuide", (int GuideID) => Tutorials()?.TestTutorial(GuideID));
        console.Register("EndGuide", (int GuideID) => _ = Tutorials());
        console.Register("UseOldPartner", (bool show) => TaskHelper.UseOldPartner = show);
        _onAck = OnGmCommand;
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.GmCmdAckID, _onAck, this);
    }

    protected override void OnDestroy()
    {
        if (_onAck is not null)
        {
            NetworkManager.Instance.OffDirectMessage(MsgIDEnum.GmCmdAckID, _onAck, this);
        }
        base.OnDestroy();
    }

    /// <summary>Sends the whole text as one GM request to the lobby server.</summary>
    public static void SendGM(string command) =>
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, new GmCmdReq { Cmd = command }, false, 0, false, true);

    public static void OnGmCommand(MessageHandleData data)
    {
        // A payload of another type is ignored without a log line.
        if (data.data is GmCmdAck ack)
        {
            // The result by its protocol name: "OK" or "internal_error".
            string result = GmCmdAck.Descriptor.EnumTypes[0].FindValueByNumber((int)ack.Result)?.Name ?? ack.Result.ToString();
            Debuger.Log(result + "[" + ack.Msg + "]");
        }
    }

    /// <summary>"x,y,z": one to three whole numbers; a missing or bad part is 0, and an empty text or more than three parts give zero.</summary>
    public static Vector3 StrToVectorInt(string text)
    {
        string[] parts = text.Split(',');
        if (text.Length == 0 || parts.Length > 3)
        {
            return Vector3.Zero;
        }
        // Parts are read one by one, so a bad one does not spoil the rest: "5,-2" gives (5, -2, 0)
        // and "1,a,3" gives (1, 0, 3), while "1,2,3,4" has already been turned away above.
        int Part(int i) => i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        return new Vector3(Part(0), Part(1), Part(2));
    }

    public static void ShowGM()
    {
        // Outside a GM configuration the command does nothing, even though it is registered.
        if (AppConfig.IsGM())
        {
            UIManager.Instance.OpenWidgetAsync(GMWidget.LayoutPath, SetAsFirstSibling: true, isInHudWhiteList: true, isTopWidget: true);
        }
    }

    private static void ClientTaskState(uint taskID)
    {
        // Finished is tested before running, and a task that is neither is reported as not
        // existing. The chosen text keeps its {0} until Text fills in the id.
        string state = TaskHelper.IsTaskFinsh(taskID) ? "{0}任务已完成" : TaskHelper.GetRunningTask(taskID) is not null ? "{0}任务进行中" : "{0}任务不存在";
        VexaDebug.LogTag(LogTagEnum.UI, Text(state, taskID));
    }

    /// <summary>
    /// The assignment inside the call makes msg exactly the text that is sent.
    /// </summary>
    private void Send(string format, params object[] values) => SendGM(msg = Text(format, values));

    private void SendAt(string command, string position, params object[] rest)
    {
        var at = StrToVectorInt(position);
        // The coordinates went through floats, which hold whole numbers exactly up to 16,777,216;
        // the casts make them plain integers again, placed before the other arguments.
        object[] values = [(int)at.X, (int)at.Y, (int)at.Z, .. rest];
        // Makes one placeholder per value: a name and a number after the position give five, so
        // rsm1 becomes "rsm1 {0} {1} {2} {3} {4}". Typed arguments stay out of the format itself,
        // so braces in a name are sent as they are.
        Send(command + string.Concat(Enumerable.Range(0, values.Length).Select(i => " {" + i + "}")), values);
    }

    /// <summary>
    /// The invariant culture keeps the number format independent of the machine's regional
    /// settings.
    /// </summary>
    private static string Text(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}

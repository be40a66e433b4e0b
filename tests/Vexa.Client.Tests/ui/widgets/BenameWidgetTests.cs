/*
 * Tests the naming dialog: the name it proposes, when a click empties the field, and which names
 * reach the callback given to SetSureCB. Messages go through the static Util.Display, which is
 * replaced by a recorder for the test and put back in Dispose.
 */
using Frame;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class BenameWidgetTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body replaces the display,
    /// so the previous one is kept for Dispose.
    /// </summary>
    private readonly IMessageDisplay? _display = Util.Display;
    private readonly RecordingDisplay _shown = new();

    public BenameWidgetTests() => Util.Display = _shown;

    public void Dispose()
    {
        Util.Display = _display;
        _bed.Dispose();
    }

    [Fact]
    public void A_blank_name_shows_the_client_tip_of_an_empty_name_and_hands_nothing_on()
    {
        // Built on a bare object without the dialog's layout, so there is no typed name to accept.
        var widget = new SceneObject("Bename").AddComponent<BenameWidget>();
        var handed = new List<string>();
        widget.SetSureCB(handed.Add);

        widget.OnBtnCreateAccount();

        Assert.Equal(["client " + CRetMsgEnum.Tips_LogIn_01], _shown.Lines);
        Assert.Empty(handed);
    }

    [Fact]
    public void The_dialog_proposes_a_table_name_empties_the_field_once_per_edit_and_hands_on_the_raw_name()
    {
        UIManager.Instance.OpenWidgetAsync(UIDef.BenameWidget);
        var widget = _bed.Open<BenameWidget>(UIDef.BenameWidget);
        var handed = new List<string>();
        widget.SetSureCB(handed.Add);
        var input = widget.M_InputName!;
        var field = input.Field!;
        // Every first name joined with every last name, because the proposal is random and can
        // only be checked as a member of this set.
        var names = (from first in LocalDataManager.Instance.FirstName!.StaticFirstNameDatas!.Values
                     from last in LocalDataManager.Instance.LastName!.StaticLastNameDatas!.Values
                     select first!.Text + last!.Text).ToHashSet();
        Assert.Contains(field.Text, names);

        Click(input);
        Assert.Equal(string.Empty, field.Text);
        field.Text = "Ka el";
        // A second click within the same edit must leave the typed name alone; only the first one
        // empties the field.
        Click(input);
        Assert.Equal("Ka el", field.Text);
        Press(widget, "BtnOk");

        // Ending the edit makes the next click empty the field again.
        field.OnEndEdit.Invoke(field.Text);
        Click(input);
        Assert.Equal(string.Empty, field.Text);
        // Twenty-two letters are refused with the BenameTips message and not handed on, so the
        // list below still holds only Ka el, its inner space kept.
        field.Text = "abcdefghijklmnopqrstuv";
        Press(widget, "BtnOk");
        widget.m_RandomBtn!.InvokeOnclick();

        Assert.Contains(field.Text, names);
        Assert.Equal(["Ka el"], handed);
        Assert.Equal(["system " + LanguageManager.Instance.GetLanguageByKey("BenameTips")], _shown.Lines);
        // Neither the accepted nor the refused name closed the dialog; only cancel does.
        Assert.True(widget.IsOpen);
        Press(widget, "BtnCancel");
        Assert.False(_bed.IsOpen(UIDef.BenameWidget));
    }

    private static void Click(InputFieldEx input) => input.OnPointerClick(new PointerEventData(null));

    /// <summary>
    /// The path follows the layout of the dialog, so moving the content node there breaks the
    /// lookup here.
    /// </summary>
    private static void Press(BenameWidget widget, string button) =>
        widget.Transform.Find("Cut4Cam90/AssemblyRatio2/Content/" + button)!.SceneObject.GetComponent<JButton>()!.InvokeOnclick();

    /// <summary>
    /// The prefix of each line tells which display method was called, so a test checks the route of
    /// a message as well as its text.
    /// </summary>
    private sealed class RecordingDisplay : IMessageDisplay
    {
        public List<string> Lines { get; } = [];

        public void ShowMessageByMsgRet(MsgRet msgRet) => Lines.Add("result " + msgRet.RetCode);

        public void ShowMessageByCode(CRetMsgEnum code, object?[] args) => Lines.Add("client " + code);

        public void ShowMessageByCode(int code, object?[] args) => Lines.Add("server " + code);

        public void ShowBattleMessage(string text) => Lines.Add("battle " + text);

        public void ShowSystemMessage(string text) => Lines.Add("system " + text);
    }
}

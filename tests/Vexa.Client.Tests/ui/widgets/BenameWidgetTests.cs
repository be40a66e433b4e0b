using Frame;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class BenameWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IMessageDisplay? _display = Util.Display;
    private readonly RecordingDisplay _shown = new();

    public BenameWidgetTests() => Util.Display = _shown;

    public void Dispose()
    {
        Util.Display = _display;
        _host.Dispose();
    }

    [Fact]
    public void A_blank_name_shows_the_client_tip_of_an_empty_name_and_hands_nothing_on()
    {
        var widget = new SceneObject("Bename").AddComponent<BenameWidget>();
        var handed = new List<string>();
        widget.SetSureCB(handed.Add);

        widget.OnBtnCreateAccount();

        Assert.Equal(["client " + CRetMsgEnum.Tips_LogIn_01], _shown.Lines);
        Assert.Empty(handed);
    }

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

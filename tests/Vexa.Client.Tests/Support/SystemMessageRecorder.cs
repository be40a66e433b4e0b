using Frame;
using ProtoMsg;
using Vexa.Client.Config;

namespace Vexa.Client.Tests.Support;

/// <summary>Stands in for the game's message display while it lives and keeps the system messages shown.</summary>
internal sealed class SystemMessageRecorder : IMessageDisplay, IDisposable
{
    private readonly IMessageDisplay? _previous = Util.Display;

    public SystemMessageRecorder() => Util.Display = this;

    public List<string> SystemMessages { get; } = [];

    public void ShowMessageByMsgRet(MsgRet msgRet)
    {
    }

    /// <summary>The client return messages shown, in order.</summary>
    public List<CRetMsgEnum> ClientMessages { get; } = [];

    public void ShowMessageByCode(CRetMsgEnum code, object?[] args) => ClientMessages.Add(code);

    public void ShowMessageByCode(int code, object?[] args)
    {
    }

    public void ShowBattleMessage(string text)
    {
    }

    public void ShowSystemMessage(string text) => SystemMessages.Add(text);

    public void Dispose() => Util.Display = _previous;
}

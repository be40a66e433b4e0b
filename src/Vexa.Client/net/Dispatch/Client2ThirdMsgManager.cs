using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The relay service, as far as the dispatch reaches it: every received relay envelope (command 1031) is
/// handed on to <see cref="OnThirdMessage"/>, where the unwrapping and its subscribers attach.
/// </summary>
public sealed class Client2ThirdMsgManager : ServiceModule<Client2ThirdMsgManager>
{
    /// <summary>Raised with every relay envelope, before the ordinary handlers of its command.</summary>
    public event Action<Client2ThirdRet>? OnThirdMessage;

    public void HandleMessageCS(Client2ThirdRet? message)
    {
        if (message is not null)
        {
            OnThirdMessage?.Invoke(message);
        }
    }
}

using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The service of the player records the server pushes (command 2014), as far as the dispatch reaches it:
/// every push is handed on to <see cref="OnFixMessage"/>, where the record caches attach.
/// </summary>
public sealed class FixMessageManager : ServiceModule<FixMessageManager>
{
    /// <summary>Raised with every push, before the ordinary handlers of its command.</summary>
    public event Action<DBUpUserDatasReq>? OnFixMessage;

    /// <summary>Ending the game connection leaves the pushed records as they are.</summary>
    public void Close() { }

    public void HandleFixMessageCS(DBUpUserDatasReq? message)
    {
        if (message is not null)
        {
            OnFixMessage?.Invoke(message);
        }
    }
}

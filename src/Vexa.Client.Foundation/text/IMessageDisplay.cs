using ProtoMsg;
using Vexa.Client.Config;

namespace Frame;

/// <summary>
/// Shows results and tips to the player. The display needs the tip services and the windows, which sit above
/// this layer, so the game plugs its display into <see cref="Util.Display"/> at start-up.
/// </summary>
public interface IMessageDisplay
{
    /// <summary>A server result: its row's text with the result's parameters, by the row's kind.</summary>
    void ShowMessageByMsgRet(MsgRet msgRet);

    /// <summary>A client tip by id with its {0}, {1}, … filled from the arguments.</summary>
    void ShowMessageByCode(CRetMsgEnum code, object?[] args);

    /// <summary>A server code from another source than a result message.</summary>
    void ShowMessageByCode(int code, object?[] args);

    void ShowBattleMessage(string text);

    void ShowSystemMessage(string text);
}

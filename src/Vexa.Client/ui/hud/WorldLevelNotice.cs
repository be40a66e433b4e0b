using ProtoMsg;
using SGF;
using Vexa.Client.Net;

namespace Vexa.Client.UI;

/// <summary>The world-level request, and the notice that announces a world level the player has not yet confirmed.</summary>
/// <param name="owner">The subscriber the reply handler is registered under.</param>
internal sealed class WorldLevelNotice(object owner)
{
    private const string LogTag = "[VexaWorldPage]";

    private MessageHandle? _onReply;

    /// <summary>Asks the lobby for the world level.</summary>
    public static void Request() =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, new WorldLevelReq());

    /// <summary>A world level not yet confirmed is announced by its notice.</summary>
    public static void OnReply(MessageHandleData data)
    {
        if (data.data is not WorldLevelRet reply)
        {
            return;
        }

        if (reply.IsConfirm)
        {
            Debuger.LogWarning(LogTag, "OnWorldLevelRet() 世界等级 确认过了 SrvOpenDay={0},WorldMaxLevel={1}", reply.SrvOpenDay, reply.WorldMaxLevel);
            return;
        }

        UIManager.Instance.OpenWidgetAsync(VexaWorldPage.WorldLvUpWidgetPath, arg: reply);
    }

    public void Bind(MessageHandle onReply) =>
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.WorldLevelRetID, _onReply ??= onReply, owner);

    public void Unbind()
    {
        if (_onReply is not null)
        {
            NetworkManager.Instance.OffDirectMessage(MsgIDEnum.WorldLevelRetID, _onReply, owner);
        }
    }
}

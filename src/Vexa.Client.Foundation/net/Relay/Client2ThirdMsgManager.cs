using ProtoMsg;
using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The relay service: unwraps every received relay envelope (command 1031), parses the inner message by
/// its name through the command table and hands name and message to the subscribers of id 1031.
/// </summary>
public sealed class Client2ThirdMsgManager : ServiceModule<Client2ThirdMsgManager>
{
    public string flagKey = "[Client2ThirdMsgManager]";

    private readonly Dictionary<MsgIDEnum, ThirdMessageDelegate> key2MessageHandleDic = [];

    public void Init()
    {
    }

    public void OnMessageEnum(MsgIDEnum id, ThirdMessageDelegate callback) =>
        key2MessageHandleDic[id] = key2MessageHandleDic.TryGetValue(id, out var existing) ? existing + callback : callback;

    /// <summary>Removes the last subscription of the callback; an id left without subscribers is dropped.</summary>
    public void OffMessageEnum(MsgIDEnum id, ThirdMessageDelegate callback)
    {
        if (!key2MessageHandleDic.TryGetValue(id, out var existing))
        {
            return;
        }

        var left = existing - callback;
        if (left is null)
        {
            key2MessageHandleDic.Remove(id);
        }
        else
        {
            key2MessageHandleDic[id] = left;
        }
    }

    /// <summary>Called by the dispatcher for every relay envelope, before the ordinary handlers of its command.</summary>
    public void HandleMessageCS(Client2ThirdRet? message)
    {
        if (message is null)
        {
            return;
        }

        var cmd = ProtoDic.Instance.GetCMDByName(message.MsgName);
        var inner = cmd == 0 ? null : ProtoUtils.Deserialize(cmd, message.MsgData.ToByteArray());
        if (inner is null)
        {
            Debuger.LogError(string.Format("{0} handleMessageCS MsgName={1},msgid={2}, Deserialize error", flagKey, message.MsgName, cmd));
            return;
        }

        if (key2MessageHandleDic.TryGetValue(MsgIDEnum.Client2ThirdRetID, out var subscribers))
        {
            subscribers(message.MsgName, inner);
        }
    }
}

using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The result service: subscribers of a request's results (by the request's command id) run first and may
/// take the display over; otherwise a failure code is shown with the text of its return-message row.
/// </summary>
public sealed class MsgRetManager : ServiceModule<MsgRetManager>
{
    public readonly Dictionary<MsgIDEnum, MsgRetDelegate> MsgIDToEvents = [];

    /// <summary>How a result nobody took over is shown; the UI plugs its display in when it comes to exist.</summary>
    public static Action<MsgRet>? DefaultDisplay { get; set; }

    public void Init()
    {
    }

    public void Close()
    {
    }

    /// <summary>Appends the callback to each id's list; the same callback twice runs twice.</summary>
    public void OnMessageEnum(MsgRetDelegate callback, params MsgIDEnum[] ids)
    {
        foreach (var id in ids)
        {
            MsgIDToEvents[id] = MsgIDToEvents.TryGetValue(id, out var existing) ? existing + callback : callback;
        }
    }

    /// <summary>Removes the last subscription of the callback under each id; an id left empty is dropped.</summary>
    public void OffMessageEnum(MsgRetDelegate callback, params MsgIDEnum[] ids)
    {
        foreach (var id in ids)
        {
            if (!MsgIDToEvents.TryGetValue(id, out var existing))
            {
                continue;
            }

            var left = existing - callback;
            if (left is null)
            {
                MsgIDToEvents.Remove(id);
            }
            else
            {
                MsgIDToEvents[id] = left;
            }
        }
    }

    /// <summary>The handler of command 1020: subscribers, then the world's reply bookkeeping, then the default display.</summary>
    /// <exception cref="InvalidCastException">The payload is not a result message.</exception>
    public void OnMsgRet(MessageHandleData data)
    {
        var args = new MsgRetArgs((MsgRet)data.data!);
        var requestId = args.MsgRet.RetMsgID;
        if (MsgIDToEvents.TryGetValue((MsgIDEnum)requestId, out var subscribers))
        {
            subscribers(args);
        }

        NetworkManager.World?.OnRetMsg((int)requestId);
        if (!args.IsDialog && args.MsgRet.RetCode != 0)
        {
            DefaultDisplay?.Invoke(data.data as MsgRet ?? args.MsgRet);
        }
    }
}

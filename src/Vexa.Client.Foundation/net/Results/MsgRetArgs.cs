using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>A result on its way through the subscribers: one may replace it, or take its display over.</summary>
public sealed class MsgRetArgs
{
    public MsgRet MsgRet;

    /// <summary>Set by a subscriber that showed the outcome itself or wants nothing shown.</summary>
    public bool IsDialog;

    public MsgRetArgs(MsgRet msgRet) => MsgRet = msgRet;
}

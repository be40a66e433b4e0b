using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The command ids that carry fixed-layout records; each record type bears the value's name.</summary>
public enum CustomMsgID
{
    None = ConnectionMsgID.None,
    ClientVerifyReq = ConnectionMsgID.ClientVerifyReq,
    ClientVerifySucceedRet = ConnectionMsgID.ClientVerifySucceedRet,
    ClientVerifyFailedRet = ConnectionMsgID.ClientVerifyFailedRet,
    HeartBeat = ConnectionMsgID.HeartBeat,
    Hangup = ConnectionMsgID.Hangup,
    UserDuplicateLoginNotify = ConnectionMsgID.UserDuplicateLoginNotify,
    RPCMsg = ConnectionMsgID.RPCMsg,
    BattleClientVerifyReq = ConnectionMsgID.BattleClientVerifyReq,
    BattleClientVerifyRet = ConnectionMsgID.BattleClientVerifyRet,
}

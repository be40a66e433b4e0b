namespace Vexa.Client.Net;

/// <summary>The command ids that carry fixed-layout records; each record type bears the value's name.</summary>
public enum CustomMsgID
{
    None = 0,
    ClientVerifyReq = 1,
    ClientVerifySucceedRet = 2,
    ClientVerifyFailedRet = 3,
    HeartBeat = 4,
    Hangup = 11,
    UserDuplicateLoginNotify = 24,
    RPCMsg = 58,
    BattleClientVerifyReq = 103,
    BattleClientVerifyRet = 104,
}

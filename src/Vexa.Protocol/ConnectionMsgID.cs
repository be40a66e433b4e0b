namespace ProtoMsg;

/// <summary>
/// The command id of every fixed-layout connection record (verify, heartbeat, the RPC record …), outside the protocol
/// messages' ids. The client's record ids and the local server's connection commands both take their values from
/// here: an id is added or changed here and nowhere else.
/// </summary>
public enum ConnectionMsgID : ushort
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

using Google.Protobuf.Reflection;
using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The command ids of the base.proto messages.</summary>
internal static class BaseCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (1000, SyncBaseInfo.Descriptor),
        (1001, RpcMsg.Descriptor),
        (1002, PropBaseSyncList.Descriptor),
        (1003, RawMsg.Descriptor),
        (1004, BattlePropData.Descriptor),
        (1020, MsgRet.Descriptor),
        (1021, CommonRewardNtf.Descriptor),
        (1022, PlayerOffineSrv.Descriptor),
        (1023, PlayerReloadSrv.Descriptor),
        (1024, PlayerLogoutSrv.Descriptor),
        (1030, Client2ThirdReq.Descriptor),
        (1031, Client2ThirdRet.Descriptor),
        (1032, Client2LinkSrv.Descriptor),
        (1033, Client2CenterReq.Descriptor),
        (1034, Client2CenterSrv.Descriptor),
        (1035, RouteMsgToOtherSrvReq.Descriptor),
        (1036, RouteMsgToOtherSrvRet.Descriptor),
        (1037, UNUSED_Center2SrvReq.Descriptor),
        (1038, UNUSED_Center2SrvRet.Descriptor),
        (1039, Server2LinkSrv.Descriptor),
        (1050, Vector3.Descriptor),
        (1051, ArrayVector3.Descriptor),
        (1052, RespParam.Descriptor),
        (1053, BaseData.Descriptor),
        (1054, BaseBinary.Descriptor),
        (1055, BaseItemData.Descriptor),
        (1056, DropSet.Descriptor),
        (1057, WaitMonNode.Descriptor),
        (1058, UserBaseData.Descriptor),
        (1059, I32WithBoolMapData.Descriptor),
        (1060, I64WithBoolMapData.Descriptor),
        (1061, UI64WithI32MapData.Descriptor),
        (1062, UI64ArrayData.Descriptor),
        (1063, I64ArrayData.Descriptor),
        (1064, I32WithI32MapData.Descriptor),
        (1065, I64WithI64MapData.Descriptor),
    ];
}

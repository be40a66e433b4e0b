/*
 * Maps ids from 1000 to 1065 to the descriptors of the general messages: sync and wrapper types,
 * results, routing between client and servers, and plain data containers. It is the first block in
 * CommandBlocks.All, so its SyncBaseInfo entry is the very first pair there.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the base.proto messages.</summary>
internal static class BaseCommands
{
    /// <summary>
    /// The global:: prefix makes each name resolve from the root namespace, so Vector3 at 1050 is
    /// the protobuf message whatever other Vector3 is in scope. The two UNUSED_ messages still
    /// occupy 1037 and 1038, so those ids are not free. Several containers differ only in their
    /// number types, such as UI64ArrayData (1062) and I64ArrayData (1063); swapping two of them
    /// would still compile, since every Descriptor has the same type.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (1000, global::ProtoMsg.SyncBaseInfo.Descriptor),
        (1001, global::ProtoMsg.RpcMsg.Descriptor),
        (1002, global::ProtoMsg.PropBaseSyncList.Descriptor),
        (1003, global::ProtoMsg.RawMsg.Descriptor),
        (1004, global::ProtoMsg.BattlePropData.Descriptor),
        (1020, global::ProtoMsg.MsgRet.Descriptor),
        (1021, global::ProtoMsg.CommonRewardNtf.Descriptor),
        (1022, global::ProtoMsg.PlayerOffineSrv.Descriptor),
        (1023, global::ProtoMsg.PlayerReloadSrv.Descriptor),
        (1024, global::ProtoMsg.PlayerLogoutSrv.Descriptor),
        (1030, global::ProtoMsg.Client2ThirdReq.Descriptor),
        (1031, global::ProtoMsg.Client2ThirdRet.Descriptor),
        (1032, global::ProtoMsg.Client2LinkSrv.Descriptor),
        (1033, global::ProtoMsg.Client2CenterReq.Descriptor),
        (1034, global::ProtoMsg.Client2CenterSrv.Descriptor),
        (1035, global::ProtoMsg.RouteMsgToOtherSrvReq.Descriptor),
        (1036, global::ProtoMsg.RouteMsgToOtherSrvRet.Descriptor),
        (1037, global::ProtoMsg.UNUSED_Center2SrvReq.Descriptor),
        (1038, global::ProtoMsg.UNUSED_Center2SrvRet.Descriptor),
        (1039, global::ProtoMsg.Server2LinkSrv.Descriptor),
        (1050, global::ProtoMsg.Vector3.Descriptor),
        (1051, global::ProtoMsg.ArrayVector3.Descriptor),
        (1052, global::ProtoMsg.RespParam.Descriptor),
        (1053, global::ProtoMsg.BaseData.Descriptor),
        (1054, global::ProtoMsg.BaseBinary.Descriptor),
        (1055, global::ProtoMsg.BaseItemData.Descriptor),
        (1056, global::ProtoMsg.DropSet.Descriptor),
        (1057, global::ProtoMsg.WaitMonNode.Descriptor),
        (1058, global::ProtoMsg.UserBaseData.Descriptor),
        (1059, global::ProtoMsg.I32WithBoolMapData.Descriptor),
        (1060, global::ProtoMsg.I64WithBoolMapData.Descriptor),
        (1061, global::ProtoMsg.UI64WithI32MapData.Descriptor),
        (1062, global::ProtoMsg.UI64ArrayData.Descriptor),
        (1063, global::ProtoMsg.I64ArrayData.Descriptor),
        (1064, global::ProtoMsg.I32WithI32MapData.Descriptor),
        (1065, global::ProtoMsg.I64WithI64MapData.Descriptor),
    ];
}

using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the login.proto messages.</summary>
internal static class LoginCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (2100, global::ProtoMsg.AreaMD.Descriptor),
        (2101, global::ProtoMsg.GroupMD.Descriptor),
        (2102, global::ProtoMsg.UserMD.Descriptor),
        (2103, global::ProtoMsg.PlayerMD.Descriptor),
        (2104, global::ProtoMsg.WhiteListMD.Descriptor),
        (2128, global::ProtoMsg.ClientDeviceInfo.Descriptor),
        (2129, global::ProtoMsg.BrannikLoginNewReq.Descriptor),
        (2130, global::ProtoMsg.BrannikLoginReq.Descriptor),
        (2131, global::ProtoMsg.UserLoginReq.Descriptor),
        (2132, global::ProtoMsg.UserLoginRet.Descriptor),
        (2133, global::ProtoMsg.UpLevelReq.Descriptor),
        (2134, global::ProtoMsg.TransJobNtf.Descriptor),
    ];
}

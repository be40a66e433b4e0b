using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the persontower.proto messages.</summary>
internal static class PersontowerCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6700, global::ProtoMsg.PersonTowerMD.Descriptor),
        (6701, global::ProtoMsg.PersonTowerAwardList.Descriptor),
        (6706, global::ProtoMsg.PersonTowerLevelReq.Descriptor),
        (6707, global::ProtoMsg.PersonTowerLevelRet.Descriptor),
        (6708, global::ProtoMsg.PersonTowerAwardReq.Descriptor),
        (6709, global::ProtoMsg.PersonTowerAwardRet.Descriptor),
        (6710, global::ProtoMsg.PersonTowerLobbyModel.Descriptor),
        (6711, global::ProtoMsg.PersonTowerGameEndNtf.Descriptor),
    ];
}

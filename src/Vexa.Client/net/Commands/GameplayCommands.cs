using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the gameplay.proto messages.</summary>
internal static class GameplayCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6200, global::ProtoMsg.LobbyGamePlayMD.Descriptor),
        (6220, global::ProtoMsg.NewbieTargetField.Descriptor),
        (6240, global::ProtoMsg.NewbieGetStageAwardReq.Descriptor),
        (6241, global::ProtoMsg.NewbieGetStageAwardRet.Descriptor),
    ];
}

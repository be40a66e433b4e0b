using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the fight.proto messages.</summary>
internal static class FightCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7700, global::ProtoMsg.FightMD.Descriptor),
        (7710, global::ProtoMsg.GetFightRewardReq.Descriptor),
        (7711, global::ProtoMsg.GetFightRewardRet.Descriptor),
        (7712, global::ProtoMsg.TeamMatePowerUpdateNtf.Descriptor),
    ];
}

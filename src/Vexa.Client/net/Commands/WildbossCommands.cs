/*
 * Maps command ids 6650 to 6665, without gaps, to generated protobuf descriptors, as a table
 * filled once and without logic.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the wildboss.proto messages.</summary>
internal static class WildbossCommands
{
    /// <summary>
    /// Some names differ by a few letters but are separate messages with separate ids:
    /// WildBossCreateNtf is 6651 and WildBossCreatedNtf 6663, WildBossDeadNtf is 6653 and
    /// WildBossOnDeadNtf 6665. Swapping two of them would still compile.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6650, global::ProtoMsg.WildBossActOpenNtf.Descriptor),
        (6651, global::ProtoMsg.WildBossCreateNtf.Descriptor),
        (6652, global::ProtoMsg.WildBossBeHurtNtf.Descriptor),
        (6653, global::ProtoMsg.WildBossDeadNtf.Descriptor),
        (6654, global::ProtoMsg.WildBossBoxDropNtf.Descriptor),
        (6655, global::ProtoMsg.WildBossGiveAwardNtf.Descriptor),
        (6656, global::ProtoMsg.WildBossHPNtf.Descriptor),
        (6657, global::ProtoMsg.WildBossHurtReq.Descriptor),
        (6658, global::ProtoMsg.WildBossHurtRet.Descriptor),
        (6659, global::ProtoMsg.WildBossNoticeNtf.Descriptor),
        (6660, global::ProtoMsg.MapBossListReq.Descriptor),
        (6661, global::ProtoMsg.MapBossListRet.Descriptor),
        (6662, global::ProtoMsg.MapBossListSrvReq.Descriptor),
        (6663, global::ProtoMsg.WildBossCreatedNtf.Descriptor),
        (6664, global::ProtoMsg.WildBossGMNtf.Descriptor),
        (6665, global::ProtoMsg.WildBossOnDeadNtf.Descriptor),
    ];
}

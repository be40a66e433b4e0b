/*
 * Maps command ids 7500 to 7527, without gaps, to generated protobuf descriptors. It is data only,
 * filled once when the static field is initialised, and pairs each id with a type the compiler has
 * checked.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the wantTask.proto messages.</summary>
internal static class WantTaskCommands
{
    /// <summary>
    /// Ids 7500 to 7504 are data messages; the requests, replies and notices start at 7505. Most
    /// replies come right after their request, as 7505 WTaskAcceptReq and 7506 WTaskAcceptRet, but
    /// WTaskGetAllInfoReq 7515 has its Ret at 7517, because WTaskGetAllInfoSrvReq sits between
    /// them.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7500, global::ProtoMsg.WantTaskMD.Descriptor),
        (7501, global::ProtoMsg.WTaskPointTarInfo.Descriptor),
        (7502, global::ProtoMsg.WTaskSpMonTarInfo.Descriptor),
        (7503, global::ProtoMsg.WTaskSrvTarInfo.Descriptor),
        (7504, global::ProtoMsg.WTaskTarInfo.Descriptor),
        (7505, global::ProtoMsg.WTaskAcceptReq.Descriptor),
        (7506, global::ProtoMsg.WTaskAcceptRet.Descriptor),
        (7507, global::ProtoMsg.WTaskChallReq.Descriptor),
        (7508, global::ProtoMsg.WTaskChallRet.Descriptor),
        (7509, global::ProtoMsg.WTaskStartReq.Descriptor),
        (7510, global::ProtoMsg.WTaskStartRet.Descriptor),
        (7511, global::ProtoMsg.WTaskStartSrvReq.Descriptor),
        (7512, global::ProtoMsg.WTaskCreMonSrvNtf.Descriptor),
        (7513, global::ProtoMsg.WTaskCreLevSrvReq.Descriptor),
        (7514, global::ProtoMsg.WTaskCreLevSrvRet.Descriptor),
        (7515, global::ProtoMsg.WTaskGetAllInfoReq.Descriptor),
        (7516, global::ProtoMsg.WTaskGetAllInfoSrvReq.Descriptor),
        (7517, global::ProtoMsg.WTaskGetAllInfoRet.Descriptor),
        (7518, global::ProtoMsg.WTaskPointNtf.Descriptor),
        (7519, global::ProtoMsg.WTaskStageNtf.Descriptor),
        (7520, global::ProtoMsg.WTaskLevSrvNtf.Descriptor),
        (7521, global::ProtoMsg.WTaskMonRewSrvReq.Descriptor),
        (7522, global::ProtoMsg.WTaskLevMonHurt.Descriptor),
        (7523, global::ProtoMsg.WTaskLevMonHurtNtf.Descriptor),
        (7524, global::ProtoMsg.WTaskLevMonResNtf.Descriptor),
        (7525, global::ProtoMsg.WTaskLevRemSrvReq.Descriptor),
        (7526, global::ProtoMsg.WTaskEndNtf.Descriptor),
        (7527, global::ProtoMsg.WTaskChangeNtf.Descriptor),
    ];
}

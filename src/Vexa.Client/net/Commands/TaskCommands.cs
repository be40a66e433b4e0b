/*
 * Maps the task command ids to generated protobuf descriptors, so that an id and its message type
 * are stated together in one place. The table holds data only: it is filled once, when the static
 * field is initialised, and does no checking of its own for repeated ids.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the task.proto messages.</summary>
internal static class TaskCommands
{
    /// <summary>
    /// The ids run in blocks with gaps between them: 5400 to 5401, 5405 to 5409, 5415 to 5437 and
    /// 5450 to 5457. Replies end in Ack up to 5437 and in Ret from 5450 on. A reply is often the
    /// request's id plus one, as 5425 AcceptTaskReq and 5426 AcceptTaskAck, but not by rule:
    /// LobbyServiceReq is 5415 and its Ack is 5417, with SpaceServiceReq between them.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (5400, global::ProtoMsg.TaskMD.Descriptor),
        (5401, global::ProtoMsg.RingTaskConMD.Descriptor),
        (5405, global::ProtoMsg.TaskingModel.Descriptor),
        (5406, global::ProtoMsg.TaskRingModel.Descriptor),
        (5407, global::ProtoMsg.TaskBinary.Descriptor),
        (5408, global::ProtoMsg.RingTaskInfoMd.Descriptor),
        (5409, global::ProtoMsg.RingTaskExRewMd.Descriptor),
        (5415, global::ProtoMsg.LobbyServiceReq.Descriptor),
        (5416, global::ProtoMsg.SpaceServiceReq.Descriptor),
        (5417, global::ProtoMsg.LobbyServiceAck.Descriptor),
        (5418, global::ProtoMsg.BrieflyTaskData.Descriptor),
        (5419, global::ProtoMsg.TaskProgressData.Descriptor),
        (5420, global::ProtoMsg.TaskPropgress.Descriptor),
        (5421, global::ProtoMsg.SingleTaskData.Descriptor),
        (5422, global::ProtoMsg.Tasks.Descriptor),
        (5423, global::ProtoMsg.NoticeTasks.Descriptor),
        (5424, global::ProtoMsg.TaskLiveUpdate.Descriptor),
        (5425, global::ProtoMsg.AcceptTaskReq.Descriptor),
        (5426, global::ProtoMsg.AcceptTaskAck.Descriptor),
        (5427, global::ProtoMsg.DropTaskReq.Descriptor),
        (5428, global::ProtoMsg.DropTaskAck.Descriptor),
        (5429, global::ProtoMsg.SubmitTaskReq.Descriptor),
        (5430, global::ProtoMsg.SubmitTaskAck.Descriptor),
        (5431, global::ProtoMsg.GetTaskRewardReq.Descriptor),
        (5432, global::ProtoMsg.GetTaskRewardAck.Descriptor),
        (5433, global::ProtoMsg.TaskLiveOperator.Descriptor),
        (5434, global::ProtoMsg.TaskPropgressChange.Descriptor),
        (5435, global::ProtoMsg.NoticeTaskData.Descriptor),
        (5436, global::ProtoMsg.BatchSubmitTaskReq.Descriptor),
        (5437, global::ProtoMsg.BatchSubmitTaskAck.Descriptor),
        (5450, global::ProtoMsg.RingTaskNtf.Descriptor),
        (5451, global::ProtoMsg.RingTaskExReq.Descriptor),
        (5452, global::ProtoMsg.RingTaskExRet.Descriptor),
        (5453, global::ProtoMsg.TaskRewardNtf.Descriptor),
        (5454, global::ProtoMsg.RTRewardNtf.Descriptor),
        (5455, global::ProtoMsg.WorldLineRewardReq.Descriptor),
        (5456, global::ProtoMsg.WorldLineRewardRet.Descriptor),
        (5457, global::ProtoMsg.RingTaskFinishedNtf.Descriptor),
    ];
}

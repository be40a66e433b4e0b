/*
 * Maps ids between 3210 and 3236 to the descriptors of event messages and of the data messages
 * listed with them.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the event.proto messages.</summary>
internal static class EventCommands
{
    /// <summary>
    /// Plural and singular names are separate messages, such as NoticeEvents (3222) and NoticeEvent
    /// (3223). FriendApplyClientNtf (3236) belongs to this block, not to FriendCommands, despite
    /// its name.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (3210, global::ProtoMsg.CommonParamData.Descriptor),
        (3220, global::ProtoMsg.NewEvents.Descriptor),
        (3221, global::ProtoMsg.EventNode.Descriptor),
        (3222, global::ProtoMsg.NoticeEvents.Descriptor),
        (3223, global::ProtoMsg.NoticeEvent.Descriptor),
        (3230, global::ProtoMsg.MonsterDataToMsg.Descriptor),
        (3231, global::ProtoMsg.BattleSkillDataToMsg.Descriptor),
        (3232, global::ProtoMsg.ItemDataToMsg.Descriptor),
        (3233, global::ProtoMsg.MapDataToMsg.Descriptor),
        (3234, global::ProtoMsg.InterDataToMsg.Descriptor),
        (3235, global::ProtoMsg.ControlData.Descriptor),
        (3236, global::ProtoMsg.FriendApplyClientNtf.Descriptor),
    ];
}

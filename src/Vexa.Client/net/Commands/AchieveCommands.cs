/*
 * Ties the ids 6100 to 6103, without a gap, to the descriptors of the achievement messages, as one
 * block that CommandBlocks.All picks up by reference.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the achieve.proto messages.</summary>
internal static class AchieveCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6100, global::ProtoMsg.AchieveMD.Descriptor),
        (6101, global::ProtoMsg.AchieveFinishedModel.Descriptor),
        (6102, global::ProtoMsg.AchieveRunningModel.Descriptor),
        (6103, global::ProtoMsg.AchieveRunningData.Descriptor),
    ];
}

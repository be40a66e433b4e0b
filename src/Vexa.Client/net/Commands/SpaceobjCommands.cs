/*
 * Maps command ids 4000 to 4007, without gaps, to generated protobuf descriptors.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the spaceobj.proto messages.</summary>
internal static class SpaceobjCommands
{
    /// <summary>
    /// The type names must match the generated classes letter for letter, InterEeq included, or the
    /// build fails; only 4000 and 4001 form a request and reply by position.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (4000, global::ProtoMsg.InterEeq.Descriptor),
        (4001, global::ProtoMsg.InterRet.Descriptor),
        (4002, global::ProtoMsg.InterState.Descriptor),
        (4003, global::ProtoMsg.AllInterState.Descriptor),
        (4004, global::ProtoMsg.UserCurEffNotify.Descriptor),
        (4005, global::ProtoMsg.CurEffOverReq.Descriptor),
        (4006, global::ProtoMsg.EffectData.Descriptor),
        (4007, global::ProtoMsg.BreakInterReq.Descriptor),
    ];
}

/*
 * Maps ids between 2000 and 2016 to the descriptors of the messages that carry and fetch stored
 * player data.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the dbserver.proto messages.</summary>
internal static class DbserverCommands
{
    /// <summary>
    /// Replies follow no single naming: the player info requests at 2010 and 2011 precede two Ack
    /// messages at 2012 and 2013, while 2015 ends in Ret.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (2000, global::ProtoMsg.DBDataModel.Descriptor),
        (2001, global::ProtoMsg.MapModel.Descriptor),
        (2002, global::ProtoMsg.MsgData.Descriptor),
        (2003, global::ProtoMsg.GlobalServerInfoMD.Descriptor),
        (2010, global::ProtoMsg.DBGetPlayerInfoReq.Descriptor),
        (2011, global::ProtoMsg.OtherGetPlayerInfoReq.Descriptor),
        (2012, global::ProtoMsg.DBGetPlayerInfoAck.Descriptor),
        (2013, global::ProtoMsg.DBGetPlayerInfoEndAck.Descriptor),
        (2014, global::ProtoMsg.DBUpUserDatasReq.Descriptor),
        (2015, global::ProtoMsg.OtherUpUserDatasRet.Descriptor),
        (2016, global::ProtoMsg.DBGetPlayerTableReq.Descriptor),
    ];
}

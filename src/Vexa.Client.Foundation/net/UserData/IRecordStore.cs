using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The two halves of a cache's <c>Add</c>, so that a push parses every record before it changes any cache.</summary>
internal interface IRecordStore
{
    IMessage ParseRecord(DBDataModel data);

    IMessage AddParsed(string keyname, IMessage record);
}

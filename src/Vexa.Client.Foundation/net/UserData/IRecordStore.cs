using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The two halves of a cache's <c>Add</c>, so that a push parses every record before it changes any cache, and the cache's bound.</summary>
internal interface IRecordStore
{
    RecordBudget Budget { get; }

    IMessage ParseRecord(DBDataModel data);

    IMessage AddParsed(string keyname, IMessage record);

    /// <summary>The held record of the key was patched in place: its size is taken again.</summary>
    void Resized(string keyname);
}

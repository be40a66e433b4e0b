/*
 * Collects whole records, patches and deletions into one message for the user-data service. The
 * instance methods return the same builder, so a test can chain several changes into a single
 * push. Upserts and deletions go into separate lists, so the order between the two kinds is not
 * kept.
 */
using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>Builds a push of player records as the server sends it (command 2014).</summary>
public sealed class Push
{
    public readonly DBUpUserDatasReq Message = new();

    /// <summary>
    /// Setting by field name means a repeated field keeps only its last value.
    /// </summary>
    public static MapModel Patch(params (string Field, string Hex)[] entries)
    {
        var patch = new MapModel();
        foreach (var (field, hex) in entries)
        {
            patch.Datas[field] = new MsgData { Buffer = ByteString.CopyFrom(Hex.Parse(hex)) };
        }

        return patch;
    }

    public Push Whole(string key, IMessage record)
    {
        Message.DBList.Add(new DBDataModel { KeyName = key, MsgContent = record.ToByteString() });
        return this;
    }

    /// <summary>
    /// Takes the content bytes as given, so a test can send content that is no valid record.
    /// </summary>
    public Push Raw(string key, string hex)
    {
        Message.DBList.Add(new DBDataModel { KeyName = key, MsgContent = ByteString.CopyFrom(Hex.Parse(hex)) });
        return this;
    }

    public Push RawPartial(string key, string hex)
    {
        Message.DBList.Add(new DBDataModel { KeyName = key, IsPartial = true, MsgContent = ByteString.CopyFrom(Hex.Parse(hex)) });
        return this;
    }

    /// <summary>
    /// The content is a serialized patch map, not a record; IsPartial tells the receiver which of
    /// the two to parse.
    /// </summary>
    public Push Partial(string key, params (string Field, string Hex)[] entries)
    {
        Message.DBList.Add(new DBDataModel { KeyName = key, IsPartial = true, MsgContent = Patch(entries).ToByteString() });
        return this;
    }

    public Push Delete(string key)
    {
        Message.DelList.Add(new DBDataModel { KeyName = key });
        return this;
    }
}

using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>One cache of pushed player records: the records of one server table, by record key.</summary>
public interface MDMgrInterface
{
    void Init();

    /// <summary>The record held under a record key.</summary>
    /// <exception cref="KeyNotFoundException">No record is held under the key.</exception>
    IMessage GetMsg(string keyname);

    void Notify(FixMessageManager.FixMessageNotifyData datalist);

    /// <summary>Stores a whole record and answers the object now held.</summary>
    IMessage Add(string keyname, DBDataModel data);

    /// <summary>Told that the record under the key was just patched in place.</summary>
    void Update(string keyname);

    void ClearAllData();

    /// <summary>Removes a record and answers it, or none when the key is not held.</summary>
    IMessage? Del(string keyname);

    void Release();
}

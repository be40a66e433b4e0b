using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>Which command ids carry fixed-layout records, and of which record type. Built once, then read only.</summary>
public sealed class CustomMsg : Singleton<CustomMsg>
{
    private const string RecordNamespace = "SGF.Network.";

    public readonly Dictionary<int, Type?> cmd2Struct = [];
    public readonly Dictionary<int, CustomMsgID> cmd2MsgEnum = [];

    // The receive path asks per frame whether its command carries a record: a table indexed by id answers at once.
    private bool[] _isRecordCmd = [];

    public override void Init()
    {
        foreach (var id in Enum.GetValues<CustomMsgID>())
        {
            if (id != CustomMsgID.None)
            {
                var name = id.ToString();
                var type = typeof(CustomMsg).Assembly.GetType(RecordNamespace + name);
                if (type is null)
                {
                    Debuger.LogError(RecordNamespace + name + "Is null.请初始化模板");
                }

                cmd2Struct[(int)id] = type;
            }

            cmd2MsgEnum[(int)id] = id;
        }

        _isRecordCmd = new bool[cmd2Struct.Keys.DefaultIfEmpty(-1).Max() + 1];
        foreach (var cmd in cmd2Struct.Keys)
        {
            _isRecordCmd[cmd] = true;
        }
    }

    /// <summary>The record type of the command id, or none.</summary>
    public Type? GetStructByCmd(int cmd) => cmd2Struct.GetValueOrDefault(cmd);

    /// <summary>The command id carries a record.</summary>
    public bool Contain(int cmd) => (uint)cmd < (uint)_isRecordCmd.Length && _isRecordCmd[cmd];

    public CustomMsgID GetEnumByCmd(int cmd) => cmd2MsgEnum.GetValueOrDefault(cmd);
}

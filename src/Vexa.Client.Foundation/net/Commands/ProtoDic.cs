using System.Reflection;
using System.Runtime.CompilerServices;
using Google.Protobuf;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The command table: the record of each protocol message by command id and by short name. Built once on
/// first use (from any thread) and published only when both maps are complete; read-only afterwards.
/// </summary>
public sealed class ProtoDic : Singleton<ProtoDic>
{
    private const byte LobbyServerType = (byte)ServerType.ServerTypeLobby;

    private readonly Dictionary<int, ProtoInfo> cmd2protoDic = [];
    private readonly Dictionary<string, ProtoInfo> name2protoDic = new(StringComparer.Ordinal);

    // The receive path looks a command up per message: ids are small, so a table indexed by id answers at once
    // with the place of the command's record (0: none; otherwise place + 1).
    private int[] _placeByCmd = [];
    private ProtoInfo[] _records = [];

    public override void Init() => InitDic();

    public ProtoInfo? GetProtoInfoByCmd(int cmd)
    {
        ref readonly var info = ref RecordOf(cmd);
        return Unsafe.IsNullRef(in info) ? null : info;
    }

    /// <summary>The record of the command id where the table holds it, without a copy; a null reference for none.</summary>
    internal ref readonly ProtoInfo RecordOf(int cmd)
    {
        if ((uint)cmd < (uint)_placeByCmd.Length && _placeByCmd[cmd] is > 0 and var place)
        {
            return ref _records[place - 1];
        }

        return ref Unsafe.NullRef<ProtoInfo>();
    }

    public ProtoInfo? GetProtoInfoByName(string name) => name2protoDic.TryGetValue(name, out var info) ? info : null;

    /// <summary>The command id of a short message name, or 0.</summary>
    public int GetCMDByName(string name) => name2protoDic.TryGetValue(name, out var info) ? info.cmd : 0;

    /// <summary>The server kind of every command: the lobby.</summary>
    public int GetServerType(int cmd) => LobbyServerType;

    private void InitDic()
    {
        var map = new ProtoMap();
        map.Init();
        foreach (var (cmd, type) in map.ProtoMapDic)
        {
            var info = new ProtoInfo(type.Name, cmd, ParserOf(type), LobbyServerType);
            cmd2protoDic.Add(cmd, info);
            name2protoDic.Add(info.Name, info);
        }

        _records = [.. cmd2protoDic.Values];
        _placeByCmd = new int[cmd2protoDic.Keys.DefaultIfEmpty(-1).Max() + 1];
        for (var place = 0; place < _records.Length; place++)
        {
            _placeByCmd[_records[place].cmd] = place + 1;
        }
    }

    private static MessageParser ParserOf(Type type) =>
        (MessageParser)type.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
}

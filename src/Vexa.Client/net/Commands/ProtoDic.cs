using System.Reflection;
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

    public override void Init() => InitDic();

    public ProtoInfo? GetProtoInfoByCmd(int cmd) => cmd2protoDic.TryGetValue(cmd, out var info) ? info : null;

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
    }

    private static MessageParser ParserOf(Type type) =>
        (MessageParser)type.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
}

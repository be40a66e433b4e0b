/*
 * Compares the protocol's command table, read from a text file, with ProtoDic and with MsgIDEnum,
 * in both directions between id and name. Further cases pin the edges: gaps between ids, names
 * that nearly match, and messages that have no command.
 */
using System.Runtime.CompilerServices;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

/// <summary>
/// The table is found through CallerFilePath, a path fixed at compile time, so these tests need the
/// source folder with its Data directory at the place where it was built.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class CommandTableTests
{
    /// <summary>The 1,067 pairs of command id and message name, one "id name" per line, as the protocol fixes them.</summary>
    private static (int Cmd, string Name)[] Pairs([CallerFilePath] string here = "") =>
        File.ReadAllLines(Path.Combine(Path.GetDirectoryName(here)!, "Data", "command-table.txt"))
            .Select(line => line.Split(' '))
            .Select(parts => (int.Parse(parts[0]), parts[1]))
            .ToArray();

    [Fact]
    public void Every_command_resolves_to_its_message_and_back()
    {
        var pairs = Pairs();
        Assert.Equal(1067, pairs.Length);
        var dic = ProtoDic.Instance;

        foreach (var (cmd, name) in pairs)
        {
            var byCmd = dic.GetProtoInfoByCmd(cmd);
            Assert.True(byCmd is { } info && info.Name == name && info.cmd == cmd, $"{cmd} should be {name}, is {byCmd?.Name}");
            Assert.Equal(byCmd, dic.GetProtoInfoByName(name));
            Assert.Equal(cmd, dic.GetCMDByName(name));
            Assert.Equal(6, byCmd!.Value.ServerType);
            // Parsing no bytes yields an empty message, whose descriptor shows that the parser
            // stored for the command really makes the named type.
            Assert.Equal(name, byCmd.Value.parse.ParseFrom(ByteString.Empty).Descriptor.Name);
        }
    }

    [Fact]
    public void The_enumeration_holds_the_same_pairs()
    {
        var pairs = Pairs();

        // Enum.GetValues returns values in ascending order, so the text file has to be sorted by
        // id. Each enum member is the message name followed by ID.
        Assert.Equal(pairs.Select(p => (p.Cmd, p.Name + "ID")), Enum.GetValues<MsgIDEnum>().Select(v => ((int)v, v.ToString())));
    }

    [Theory]
    [InlineData(1000, "SyncBaseInfo")]
    [InlineData(1001, "RpcMsg")]
    [InlineData(1020, "MsgRet")]
    [InlineData(1050, "Vector3")]
    [InlineData(4803, "AOIMsg")]
    [InlineData(10033, "PersonalMailsMD")]
    public void Known_commands_name_their_messages(int cmd, string name)
    {
        Assert.Equal(name, ProtoDic.Instance.GetProtoInfoByCmd(cmd)!.Value.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(999)]
    [InlineData(1005)]
    [InlineData(1019)]
    [InlineData(2017)]
    [InlineData(2099)]
    [InlineData(4296)]
    [InlineData(4399)]
    [InlineData(10034)]
    public void Ids_outside_the_blocks_or_in_their_gaps_resolve_to_nothing(int cmd)
    {
        Assert.Null(ProtoDic.Instance.GetProtoInfoByCmd(cmd));
        Assert.Null(ProtoUtils.GetCMDParser(cmd));
    }

    /// <summary>
    /// Case, a namespace prefix and a leading space all prevent a match. An unknown name answers 0,
    /// which is itself no valid command.
    /// </summary>
    [Theory]
    [InlineData("MsgRet", 1020)]
    [InlineData("AOIMsg", 4803)]
    [InlineData("AuntionItem", 0)]
    [InlineData("", 0)]
    [InlineData("msgret", 0)]
    [InlineData("ProtoMsg.MsgRet", 0)]
    [InlineData(" MsgRet", 0)]
    public void Names_match_exactly(string name, int cmd)
    {
        Assert.Equal(cmd, ProtoDic.Instance.GetCMDByName(name));
    }

    [Fact]
    public void Nested_and_unregistered_messages_have_no_command()
    {
        var nested = ProtoMsg.MapModel.Descriptor.Fields.InFieldNumberOrder()[0].MessageType;

        Assert.Null(ProtoDic.Instance.GetProtoInfoByName(nested.Name));
        Assert.Equal(0, ProtoDic.Instance.GetCMDByName(ProtoMsg.AuntionItem.Descriptor.Name));
    }

    /// <summary>
    /// The server type does not depend on a registered command: 1005 lies in a gap and resolves to
    /// no message, yet answers 6 as well.
    /// </summary>
    [Theory]
    [InlineData(1001)]
    [InlineData(1005)]
    public void Every_command_is_addressed_to_the_lobby(int cmd)
    {
        Assert.Equal(6, ProtoDic.Instance.GetServerType(cmd));
    }
}

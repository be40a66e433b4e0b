using System.Reflection;
using ProtoMsg;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

public sealed class GameCommandTests
{
    private const int FirstProtocolCommand = 1000;

    /// <summary>
    /// The server names a protocol message by its own short name; the id under that name must be the one the
    /// shared command list gives the message, or the client parses the bytes as another message.
    /// </summary>
    [Fact]
    public void Every_protocol_command_is_the_shared_list_id_of_the_message_it_names()
    {
        var ids = Enum.GetValues<MsgIDEnum>().ToDictionary(id => id.ToString(), id => (int)id, StringComparer.OrdinalIgnoreCase);
        var commands = typeof(GameCommand).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (field.Name, Id: (int)(ushort)field.GetRawConstantValue()!))
            .Where(command => command.Id >= FirstProtocolCommand)
            .ToList();

        Assert.NotEmpty(commands);
        Assert.All(commands, command =>
        {
            Assert.True(ids.TryGetValue(command.Name + "ID", out var id), $"{command.Name} is not in the command list");
            Assert.Equal(id, command.Id);
        });
    }
}

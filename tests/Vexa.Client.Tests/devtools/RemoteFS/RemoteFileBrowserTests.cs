using System.Net.Sockets;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.RemoteFS;

[Collection(SharedStateCollection.Name)]
public sealed class RemoteFileBrowserTests : IDisposable
{
    private const string Token = "let-me-in";

    private readonly DataFolderScope _data = new();
    private readonly HeadlessHost _host = new();
    private readonly RemoteInspectionServer _server;

    public RemoteFileBrowserTests()
    {
        Directory.CreateDirectory(_data.Root);
        File.WriteAllText(Path.Combine(_data.Root, "save.txt"), "abc");
        (_server, _) = RemoteFileBrowser.Start(Token, 0, _data.Root);
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
        _data.Dispose();
    }

    private NetworkStream Connect(string token)
    {
        var client = new TcpClient();
        client.Connect(System.Net.IPAddress.Loopback, _server.Port);
        var stream = client.GetStream();
        RemoteInspectionServer.WriteFrame(stream, RemoteInspectionServer.HelloType, new RemoteHelloMessage { Token = token });
        return stream;
    }

    // Runs frames until the server's handlers, posted to the main thread, have answered.
    private (int Type, byte[] Body) Answer(NetworkStream stream)
    {
        var read = Task.Run(() => RemoteInspectionServer.ReadFrame(stream));
        while (!read.IsCompleted)
        {
            _host.Step(HeadlessHost.DefaultFrameSeconds);
            Thread.Sleep(1);
        }
        return read.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_tool_with_the_token_gets_the_listing_of_the_data_folder()
    {
        using var stream = Connect(Token);
        RemoteInspectionServer.WriteFrame(stream, RemoteFileBrowser.GetFileSystemInfosType, new GetFileSystemInfosMessage());

        var (type, body) = Answer(stream);

        var listing = new FileSystemInfosMessage();
        listing.Read(new BinaryReader(new MemoryStream(body)));
        Assert.Equal(RemoteFileBrowser.FileSystemInfosType, type);
        Assert.Contains(listing.m_entries, entry => entry.m_name == "save.txt");
    }

    [Fact]
    public void A_tool_without_the_token_is_turned_away()
    {
        using var stream = Connect("guess");

        Assert.ThrowsAny<Exception>(() =>
        {
            RemoteInspectionServer.WriteFrame(stream, RemoteFileBrowser.GetFileSystemInfosType, new GetFileSystemInfosMessage());
            return RemoteInspectionServer.ReadFrame(stream);
        });
    }

    [Fact]
    public void A_program_that_connects_and_never_says_hello_keeps_the_tool_out_only_until_its_hello_time_is_over()
    {
        using var silent = new TcpClient();
        silent.Connect(System.Net.IPAddress.Loopback, _server.Port);
        // The silent link is taken first, as a program that came before the tool would be.
        Thread.Sleep(200);

        using var stream = Connect(Token);
        stream.Socket.ReceiveTimeout = (int)(RemoteInspectionServer.HelloTime + TimeSpan.FromSeconds(5)).TotalMilliseconds;
        RemoteInspectionServer.WriteFrame(stream, RemoteFileBrowser.GetFileSystemInfosType, new GetFileSystemInfosMessage());

        var (type, _) = Answer(stream);

        Assert.Equal(RemoteFileBrowser.FileSystemInfosType, type);
    }

    [Fact]
    public void The_tool_pauses_the_game_through_its_operation_and_hears_true()
    {
        float before = GameTime.TimeScale;
        using var stream = Connect(Token);
        try
        {
            RemoteInspectionServer.WriteFrame(stream, RemoteFileBrowser.OperationType,
                new OperationMessage { m_operation = "PauseGame", m_properties = [RemoteProperty.Of("pause", true)!] });

            var (type, body) = Answer(stream);

            var answer = new ReturnResultMessage();
            answer.Read(new BinaryReader(new MemoryStream(body)));
            Assert.Equal(RemoteFileBrowser.ReturnResultType, type);
            Assert.Equal(("PauseGame", "success", (object?)true), (answer.m_operation, answer.m_result.m_name, answer.m_result.m_value));
            Assert.Equal(0f, GameTime.TimeScale);
        }
        finally
        {
            GameTime.TimeScale = before;
        }
    }
}

using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.RemoteFS;

[Collection(SharedStateCollection.Name)]
public sealed class RemoteOperationHandlerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly SentMessages _sent = new();
    private readonly RemoteOperationHandler _handler;

    public RemoteOperationHandlerTests() => _handler = new RemoteOperationHandler(_sent);

    public void Dispose() => _log.Dispose();

    private sealed class SentMessages : IRemoteSendQueue
    {
        public List<RemoteMessage> Messages { get; } = [];

        public void Send(RemoteMessage message) => Messages.Add(message);
    }

    private static OperationMessage Ask(string name, params object[] args) =>
        new() { m_operation = name, m_properties = args.Select(arg => RemoteProperty.Of("arg", arg)!).ToList() };

    // Through the wire form, as the tool reads it.
    private ReturnResultMessage? Answered()
    {
        if (_sent.Messages.SingleOrDefault() is not ReturnResultMessage answer)
        {
            return null;
        }
        using var buffer = new MemoryStream();
        answer.Write(new BinaryWriter(buffer));
        buffer.Position = 0;
        var read = new ReturnResultMessage();
        read.Read(new BinaryReader(buffer));
        return read;
    }

    [Fact]
    public void An_operation_with_a_result_answers_its_value_and_a_list_answers_an_array()
    {
        _handler.AddOperation("Add", (int a, int b) => a + b, null, true);
        _handler.AddOperation("Names", () => new List<string> { "a", "b" }, null, true);

        _handler.OnOperation(Ask("Add", 2, 3));
        var sum = Answered()!;
        _sent.Messages.Clear();
        _handler.OnOperation(Ask("Names"));
        var names = Answered()!;

        Assert.Equal(("Add", "success", 5, false), (sum.m_operation, sum.m_result.m_name, sum.m_result.m_value, sum.m_result.m_isArray));
        Assert.Equal(("success", true), (names.m_result.m_name, names.m_result.m_isArray));
        Assert.Equal(["a", "b"], (object?[])names.m_result.m_value!);
    }

    [Theory]
    [InlineData("Unknown", false)]
    [InlineData("Quiet", false)]
    [InlineData("Nothing", true)]
    public void Unknown_and_resultless_operations_answer_nothing_and_a_void_result_answers_success_without_a_value(string name, bool answered)
    {
        int runs = 0;
        _handler.AddOperation("Quiet", () => runs++, null, false);
        _handler.AddOperation("Nothing", () => { runs++; }, null, true);

        _handler.OnOperation(Ask(name));

        var answer = Answered();
        Assert.Equal(answered, answer is not null);
        if (answer is not null)
        {
            Assert.Equal((RemoteOperationHandler.Success, RemoteProperty.NoneKind, null), (answer.m_result.m_name, answer.m_result.m_kind, answer.m_result.m_value));
        }
        Assert.Equal(name == "Unknown" ? 0 : 1, runs);
    }

    [Fact]
    public void A_failing_operation_answers_fail_with_its_error_and_bad_arguments_fail_too()
    {
        _handler.AddOperation("Boom", new Func<int>(() => throw new InvalidOperationException("boom")), null, true);
        _handler.AddOperation("Half", (int a) => a / 2, null, true);

        _handler.OnOperation(Ask("Boom"));
        var boom = Answered()!;
        _sent.Messages.Clear();
        _handler.OnOperation(Ask("Half", "not a number"));
        var half = Answered()!;

        Assert.Equal(RemoteOperationHandler.Fail, boom.m_result.m_name);
        // The answer holds the error's stack trace.
        Assert.Contains("RemoteOperationHandlerTests", (string)boom.m_result.m_value!);
        Assert.DoesNotContain("InvalidOperationException: boom", (string)boom.m_result.m_value!);
        Assert.Equal(RemoteOperationHandler.Fail, half.m_result.m_name);
    }

    [Fact]
    public void Registering_without_a_method_or_name_or_twice_is_refused_with_a_line()
    {
        _handler.AddOperation("A", null, null, true);
        _handler.AddOperation("", () => { }, null, true);
        _handler.AddOperation("B", () => 1, null, true);
        _handler.AddOperation("B", () => 2, null, true);

        Assert.Equal(["B"], _handler.Operations.Keys);
        var lines = _log.TextsAt(LogLevel.Error).ToList();
        Assert.Equal(3, lines.Count);
        Assert.EndsWith("AddOperation fail, method is null.", lines[0]);
        Assert.EndsWith("AddOperation fail, name is null.", lines[1]);
        Assert.EndsWith("AddOperation fail. name: B already exists.", lines[2]);
    }

    [Fact]
    public void Pause_game_sets_the_time_scale_without_a_pause_callback_and_answers_true()
    {
        float before = GameTime.TimeScale;
        try
        {
            Assert.True(RemoteFileBrowser.PauseGame(true));
            Assert.Equal(0f, GameTime.TimeScale);
            Assert.True(RemoteFileBrowser.PauseGame(false));
            Assert.Equal(1f, GameTime.TimeScale);
        }
        finally
        {
            GameTime.TimeScale = before;
        }
    }
}

/*
 * Checks how an entity controller dispatches messages by name. InitMsgListen fills the handler
 * table, HandleRpcMsg looks a message up in it or holds it while the controller is locked, and
 * HandleMessage calls a registered operation by name. A recording controller overrides two
 * handlers to note what reached it, and the captured log shows what was dropped or failed.
 */
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Controllers;

[Collection(SharedStateCollection.Name)]
public sealed class MessageTableTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly RecordingController _controller = new();

    public MessageTableTests() => _controller.InitMsgListen();

    public void Dispose() => _log.Dispose();

    private sealed class RecordingController : EntityCtrlBase
    {
        /// <summary>
        /// Registers an operation that does nothing but throw, for the test of failures in calls by
        /// name.
        /// </summary>
        public RecordingController() => RegisterOperation("Explode", _ => throw new InvalidOperationException("burst"));

        public List<string> Handled { get; } = [];

        /// <summary>
        /// There is no unit behind this controller, which is why the expected error line has
        /// nothing after "id=" and "type=".
        /// </summary>
        public override AOIEntityObject? M_Curr => null;

        public override void OnSkillUseRet(MessageHandleData data)
        {
            Handled.Add("use " + data.messageCmd);
            // Command 1 sends a further message from inside its own handler, which is how a test
            // gets a message to arrive in the middle of a delivery.
            if (data.messageCmd == 1)
            {
                HandleRpcMsg(Message("SkillUseRet", 4));
            }
        }

        public override void OnBuffCreateRet(MessageHandleData data)
        {
            Handled.Add("buff " + data.messageCmd);
            // The call is recorded before the throw, so a failed message still appears in Handled.
            if (data.messageCmd == 99)
            {
                throw new InvalidOperationException("broken");
            }
        }
    }

    private static MessageHandleData Message(string name, int cmd = 0) => new() { messageName = name, messageCmd = cmd };

    [Fact]
    public void The_table_holds_the_nineteen_names_and_the_four_unhandled_ones_do_nothing()
    {
        Assert.Equal(19, _controller.HandlerCount);
        foreach (var name in new[] { "RunBlackRet", "SkillQuitReq", "RoleReviveRet", "InterRet" })
        {
            // These four names are in the table, so unlike unknown names they must pass without a
            // warning, even though nothing is recorded for them.
            _controller.HandleRpcMsg(Message(name));
        }

        Assert.Empty(_controller.Handled);
        Assert.Empty(_log.TextsAt(LogLevel.Warning));
    }

    [Theory]
    [InlineData("MoveMsg2")]
    [InlineData("skilluseret")]
    public void A_name_outside_the_table_is_logged_and_dropped(string name)
    {
        // The lower-case spelling of a known name is dropped as well, so the lookup respects case.
        _controller.HandleRpcMsg(Message(name));

        Assert.Empty(_controller.Handled);
        Assert.Contains(_log.TextsAt(LogLevel.Warning), line => line.Contains("HandleMessage messageName : " + name + " lost in EnumPBMsgName ", StringComparison.Ordinal));
    }

    [Fact]
    public void Locked_messages_wait_and_are_handled_in_arrival_order_when_unlocked()
    {
        _controller.LockRPCMessage(true);
        _controller.HandleRpcMsg(Message("SkillUseRet", 5));
        _controller.HandleRpcMsg(Message("SkillUseRet", 6));
        _controller.HandleRpcMsg(Message("SkillUseRet", 7));
        Assert.Empty(_controller.Handled);

        _controller.LockRPCMessage(false);
        // Sent after unlocking, this one is handled directly and has to come after the three that
        // were held.
        _controller.HandleRpcMsg(Message("SkillUseRet", 8));

        Assert.Equal(["use 5", "use 6", "use 7", "use 8"], _controller.Handled);
    }

    [Fact]
    public void A_message_that_arrives_while_the_held_ones_are_delivered_is_handled_after_them()
    {
        _controller.LockRPCMessage(true);
        _controller.HandleRpcMsg(Message("SkillUseRet", 1));
        _controller.HandleRpcMsg(Message("SkillUseRet", 2));
        _controller.HandleRpcMsg(Message("SkillUseRet", 3));

        // Unlocking delivers 1, whose handler sends 4 while 2 and 3 still wait. Handling 4 on the
        // spot would give 1, 4, 2, 3; it has to queue behind them although the lock is already
        // off.
        _controller.LockRPCMessage(false);

        Assert.Equal(["use 1", "use 2", "use 3", "use 4"], _controller.Handled);
    }

    [Fact]
    public void A_failing_handler_is_logged_once_and_the_next_message_is_handled()
    {
        // The exception must stay inside HandleRpcMsg: if it escaped, this line would end the test
        // and the next message would not be sent.
        _controller.HandleRpcMsg(Message("BuffCreateRet", 99));
        _controller.HandleRpcMsg(Message("SkillUseRet", 5));

        Assert.Equal(["buff 99", "use 5"], _controller.Handled);
        Assert.Single(_log.TextsAt(LogLevel.Error), line => line.Contains("BuffCreateRet", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_operation_called_by_name_is_logged_with_its_exception()
    {
        _controller.HandleMessage("Explode", []);

        var line = Assert.Single(_log.TextsAt(LogLevel.Error));
        Assert.Contains(" HandleMessage messageName : Explode , id=,type= ,System.InvalidOperationException: burst", line, StringComparison.Ordinal);
    }

    [Fact]
    public void An_operation_not_reachable_by_name_is_logged()
    {
        // No operation was registered under this name here, so the call has to end in a logged
        // error and not in an exception.
        _controller.HandleMessage("Release", []);

        Assert.Single(_log.TextsAt(LogLevel.Error), line => line.Contains("cant find", StringComparison.Ordinal));
    }
}

using System.Diagnostics;
using System.Net;
using SGF.Network.RPCLite;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net.RpcLite;

/// <summary>Calls by name between services on loopback.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RPCServiceTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly Caller _a = new();
    private readonly Answerer _b = new();

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
        _log.Dispose();
    }

    private static IPEndPoint Loopback(RPCService service) => new(IPAddress.Loopback, service.SelfPort);

    private void TickUntil(Func<bool> done, params RPCService[] services)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.ElapsedMilliseconds < 5000, "timed out");
            _a.RPCTick();
            _b.RPCTick();
            foreach (var service in services)
            {
                service.RPCTick();
            }

            Thread.Sleep(1);
        }
    }

    private void Settle()
    {
        for (var i = 0; i < 60; i++)
        {
            _a.RPCTick();
            _b.RPCTick();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_name_that_is_an_own_handler_and_a_binding_runs_the_own_handler_only_with_the_caller()
    {
        _b.Bind<int>("_RPC_Own", (_, _) => _b.Calls.Add("bound"));

        _a.RPC(Loopback(_b), "_RPC_Own", 5);
        TickUntil(() => _b.Calls.Count > 0);
        Settle();

        Assert.Equal(["own 5 from " + _a.SelfPort], _b.Calls);
    }

    [Fact]
    public void A_bound_handler_takes_its_first_arguments_and_the_caller()
    {
        _b.Bind<int, string>("_RPC_Two", (x, text, from) => _b.Calls.Add($"{x} {text} {from!.Port}"));

        _a.RPC(Loopback(_b), "_RPC_Two", 1, "b", 3.0);
        TickUntil(() => _b.Calls.Count > 0);

        Assert.Equal([$"1 b {_a.SelfPort}"], _b.Calls);
    }

    /// <summary>Each case: a call that cannot be handled and the error line it leaves.</summary>
    public static TheoryData<string, object[], string> Refused => new()
    {
        { "Nobody", [], "OnBindingRPCInvoke() 收到未知的RPC:Nobody" },
        { "_RPC_Two", [1], "OnBindingRPCInvoke() RPC<_RPC_Two>响应出错:" },
        { "_RPC_Two", ["x", "y"], "OnBindingRPCInvoke() RPC<_RPC_Two>响应出错:" },
        { "_RPC_Own", ["x"], "HandleRPCMessage() DefaultRPC<_RPC_Own>响应出错:" },
        { "_RPC_Own", [1, 2], "HandleRPCMessage() DefaultRPC<_RPC_Own>响应出错:" },
        { "ToString", [], "OnBindingRPCInvoke() 收到未知的RPC:ToString" },
        { "Dispose", [], "OnBindingRPCInvoke() 收到未知的RPC:Dispose" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Calls_that_cannot_be_handled_are_logged_and_the_service_goes_on(string name, object[] args, string error)
    {
        _b.Bind<int, string>("_RPC_Two", (_, _, _) => _b.Calls.Add("two"));

        _a.RPC(Loopback(_b), name, args);
        _a.RPC(Loopback(_b), "_RPC_Own", 1);
        TickUntil(() => _b.Calls.Count > 0);

        Assert.Equal(["own 1 from " + _a.SelfPort], _b.Calls);
        Assert.Contains(_log.TextsAt(LogLevel.Error), text => text.Contains(error, StringComparison.Ordinal));
        Assert.True(_b.SelfPort != 0);
    }

    [Fact]
    public void A_list_of_targets_gets_the_same_call_and_a_missing_entry_is_skipped()
    {
        using var c = new Answerer();

        _a.RPC([Loopback(_b), null, Loopback(c)], "_RPC_Own", 2);
        TickUntil(() => _b.Calls.Count > 0 && c.Calls.Count > 0, c);

        Assert.Equal(["own 2 from " + _a.SelfPort], c.Calls);
    }

    [Fact]
    public void A_local_call_runs_at_once_without_a_caller()
    {
        _a.RPC(_b, "_RPC_Own", 3);

        Assert.Equal(["own 3 from none"], _b.Calls);
    }

    [Fact]
    public void On_an_address_other_hosts_reach_only_a_joined_peer_is_heard()
    {
        using var guarded = new Answerer(IPAddress.Any);
        var target = Loopback(guarded);

        _a.RPC(target, "_RPC_Own", 4);
        for (var i = 0; i < 100; i++)
        {
            _a.RPCTick();
            guarded.RPCTick();
            Thread.Sleep(1);
        }

        Assert.Empty(guarded.Calls);
        using var friend = new Caller();
        guarded.Join(Loopback(friend));
        friend.RPC(target, "_RPC_Own", 5);
        TickUntil(() => guarded.Calls.Count > 0, guarded, friend);
        Assert.Equal(["own 5 from " + friend.SelfPort], guarded.Calls);
    }

    [Fact]
    public void A_disposed_service_ticks_nothing()
    {
        _b.Dispose();
        _b.RPCTick();

        Assert.Null(_b.Socket);
    }

    [Fact]
    public void A_broadcast_the_platform_refuses_gives_no_error_to_the_caller()
    {
        _a.Socket!.EnableBroadcast = false;

        Assert.Null(Record.Exception(() => _a.RPC(5000, 5002, "_RPC_Own", 1)));
    }

    private sealed class Caller() : RPCService(0);

    private sealed class Answerer : RPCService
    {
        public readonly List<string> Calls = [];

        public Answerer(IPAddress? bindAddress = null)
            : base(0, bindAddress) => DeclareHandler<int>("_RPC_Own", (x, from) => Calls.Add($"own {x} from {from?.Port.ToString() ?? "none"}"));
    }
}

using System.Net;
using System.Text;
using Vexa.Engine;

namespace SGF.Network.RPCLite.Example;

/// <summary>
/// Two services on loopback calling each other: one call reaches HostB's own handler, the other a handler
/// bound by this component. Nothing in the game adds this component.
/// </summary>
public sealed class Example_RPC : Component
{
    public const int PortA = 10001;
    public const int PortB = 10002;

    private HostA? _hostA;
    private HostB? _hostB;

    protected override void OnStart()
    {
        Debuger.EnableLog = true;
        Debuger.UsePlatformLog = true;
        _hostA = new HostA(PortA);
        _hostB = new HostB(PortB);
        _hostB.Bind<int, int, string, byte[], byte[]>("_RPC_Test_1", _RPC_Test_1);
        var target = new IPEndPoint(IPAddress.Loopback, PortB);
        _hostA.RPC(target, "_RPC_Test", 1, 2, "abc", Encoding.Default.GetBytes("str1"), Encoding.Default.GetBytes("str2"));
        _hostA.RPC(target, "_RPC_Test_1", 1, 2, "abc", Encoding.Default.GetBytes("str1"), Encoding.Default.GetBytes("str2"));
    }

    protected override void OnUpdate()
    {
        _hostA?.RPCTick();
        _hostB?.RPCTick();
    }

    protected override void OnDestroy()
    {
        _hostA?.Dispose();
        _hostB?.Dispose();
    }

    private void _RPC_Test_1(int a, int b, string c, byte[] d, byte[] e, IPEndPoint? target) =>
        Debuger.Log("Example_RPC", "_RPC_Test_1() {0},{1},{2},{3},{4},{5}", a, b, c, Encoding.Default.GetString(d), Encoding.Default.GetString(e), target);
}

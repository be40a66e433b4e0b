using System.Net;
using System.Text;

namespace SGF.Network.RPCLite.Example;

/// <summary>The answering side of the example: one handler of its own, "_RPC_Test".</summary>
public sealed class HostB : RPCService
{
    public HostB(int port)
        : base(port) => DeclareHandler<int, int, string, byte[], byte[]>("_RPC_Test", _RPC_Test);

    private void _RPC_Test(int a, int b, string c, byte[] d, byte[] e, IPEndPoint? target) =>
        Debuger.Log("HostB", "_RPC_Test() {0},{1},{2},{3},{4},{5}", a, b, c, Encoding.Default.GetString(d), Encoding.Default.GetString(e), target);
}

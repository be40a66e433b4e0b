using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A bound handler of 1 typed argument: it takes the first 1 decoded arguments.</summary>
public sealed class RPCMethodHelper<T1> : RPCMethodHelper
{
    public new RPCMethod<T1> method;

    public RPCMethodHelper(string name, RPCMethod<T1> method)
        : base(name, method) => this.method = method;

    public override void Invoke(IReadOnlyList<object?> args, IPEndPoint? target)
    {
        NeedArguments(args, 1);
        method(Arg<T1>(args, 0), target);
    }
}

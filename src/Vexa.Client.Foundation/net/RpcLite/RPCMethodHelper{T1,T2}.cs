using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A bound handler of 2 typed arguments: it takes the first 2 decoded arguments.</summary>
public sealed class RPCMethodHelper<T1,T2> : RPCMethodHelper
{
    public new RPCMethod<T1,T2> method;

    public RPCMethodHelper(string name, RPCMethod<T1,T2> method)
        : base(name, method) => this.method = method;

    public override void Invoke(IReadOnlyList<object?> args, IPEndPoint? target)
    {
        NeedArguments(args, 2);
        method(Arg<T1>(args, 0), Arg<T2>(args, 1), target);
    }
}

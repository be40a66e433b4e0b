using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A bound handler of 3 typed arguments: it takes the first 3 decoded arguments.</summary>
public sealed class RPCMethodHelper<T1,T2,T3> : RPCMethodHelper
{
    public new RPCMethod<T1,T2,T3> method;

    public RPCMethodHelper(string name, RPCMethod<T1,T2,T3> method)
        : base(name, method) => this.method = method;

    public override void Invoke(IReadOnlyList<object?> args, IPEndPoint? target)
    {
        NeedArguments(args, 3);
        method(Arg<T1>(args, 0), Arg<T2>(args, 1), Arg<T3>(args, 2), target);
    }
}

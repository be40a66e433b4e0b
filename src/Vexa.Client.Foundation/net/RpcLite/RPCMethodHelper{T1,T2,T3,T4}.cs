using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A bound handler of 4 typed arguments: it takes the first 4 decoded arguments.</summary>
public sealed class RPCMethodHelper<T1,T2,T3,T4> : RPCMethodHelper
{
    public new RPCMethod<T1,T2,T3,T4> method;

    public RPCMethodHelper(string name, RPCMethod<T1,T2,T3,T4> method)
        : base(name, method) => this.method = method;

    public override void Invoke(IReadOnlyList<object?> args, IPEndPoint? target)
    {
        NeedArguments(args, 4);
        method(Arg<T1>(args, 0), Arg<T2>(args, 1), Arg<T3>(args, 2), Arg<T4>(args, 3), target);
    }
}

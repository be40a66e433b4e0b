using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A bound handler of 5 typed arguments: it takes the first 5 decoded arguments.</summary>
public sealed class RPCMethodHelper<T1,T2,T3,T4,T5> : RPCMethodHelper
{
    public new RPCMethod<T1,T2,T3,T4,T5> method;

    public RPCMethodHelper(string name, RPCMethod<T1,T2,T3,T4,T5> method)
        : base(name, method) => this.method = method;

    public override void Invoke(IReadOnlyList<object?> args, IPEndPoint? target)
    {
        NeedArguments(args, 5);
        method(Arg<T1>(args, 0), Arg<T2>(args, 1), Arg<T3>(args, 2), Arg<T4>(args, 3), Arg<T5>(args, 4), target);
    }
}

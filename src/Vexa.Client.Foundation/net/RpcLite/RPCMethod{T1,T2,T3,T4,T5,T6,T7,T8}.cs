using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A handler of a call with 8 typed arguments, then the caller (none for a local call).</summary>
public delegate void RPCMethod<in T1, in T2, in T3, in T4, in T5, in T6, in T7, in T8>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, IPEndPoint? target);

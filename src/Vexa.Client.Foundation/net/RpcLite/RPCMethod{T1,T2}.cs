using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A handler of a call with 2 typed arguments, then the caller (none for a local call).</summary>
public delegate void RPCMethod<in T1, in T2>(T1 arg1, T2 arg2, IPEndPoint? target);

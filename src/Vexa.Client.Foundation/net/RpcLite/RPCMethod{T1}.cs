using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A handler of a call with 1 typed argument, then the caller (none for a local call).</summary>
public delegate void RPCMethod<in T1>(T1 arg1, IPEndPoint? target);

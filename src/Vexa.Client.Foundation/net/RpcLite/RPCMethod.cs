using System.Net;

namespace SGF.Network.RPCLite;

/// <summary>A handler of a call without arguments; <paramref name="target"/> is the caller, none for a local call.</summary>
public delegate void RPCMethod(IPEndPoint? target);

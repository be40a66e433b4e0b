namespace SGF.Network.RPCLite.Example;

/// <summary>The calling side of the example: a service with no handlers of its own.</summary>
public sealed class HostA(int port) : RPCService(port);

using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using SGF;
using SGF.Network.KCP;

namespace SGF.Network.RPCLite;

/// <summary>
/// Calls between peers by method name over the KCP socket: to one peer, to a list, as broadcasts to a port
/// range, or inside the process. A received call runs a handler that the service class declared in its own
/// table, else one bound to the name; no other operation of the class is reachable by name. The service binds
/// the loopback address unless told otherwise, where it hears every local peer; bound to an address other hosts
/// reach, it takes datagrams only from the peers it joined, so no stranger on the network runs its handlers.
/// </summary>
public class RPCService : IDisposable
{
    protected string LOG_TAG = "RPCService";
    protected KCPSocket? m_Socket;
    protected bool m_IsRunning;

    private readonly Dictionary<string, RPCMethodHelper> m_MapRPCBind = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RPCMethodHelper> _ownHandlers = new(StringComparer.Ordinal);

    public RPCService(int port, IPAddress? bindAddress = null)
    {
        m_Socket = new KCPSocket(port, 1, AddressFamily.InterNetwork, bindAddress);
        if (bindAddress is not null && !IPAddress.IsLoopback(bindAddress))
        {
            m_Socket.RestrictToJoinedPeers();
        }

        m_Socket.AddReceiveListener(OnReceive);
        m_Socket.EnableBroadcast = true;
        m_IsRunning = true;
        LOG_TAG = "RPCService[" + m_Socket.SelfPort + "]";
        Debuger.Log(LOG_TAG, "RPCSocket() port:{0}", m_Socket.SelfPort);
    }

    public IPEndPoint? SelfEndPoint => m_Socket?.SelfEndPoint;

    public int SelfPort => m_Socket?.SelfPort ?? 0;

    public string SelfIP => m_Socket?.SelfIP ?? "";

    /// <summary>The socket underneath, for its settings.</summary>
    public KCPSocket? Socket => m_Socket;

    public virtual void Dispose()
    {
        Debuger.Log(LOG_TAG, "Dispose()");
        m_IsRunning = false;
        m_Socket?.Dispose();
        m_Socket = null;
        m_MapRPCBind.Clear();
    }

    /// <summary>Takes calls from this peer from now on, where the service is bound to an address other hosts reach.</summary>
    public void Join(IPEndPoint peer) => m_Socket?.Join(peer);

    /// <summary>The owner calls this once per frame; a service not ticked delivers nothing.</summary>
    public void RPCTick()
    {
        if (m_IsRunning)
        {
            m_Socket?.Update();
        }
    }

    public void RPC(IPEndPoint target, string name, params object?[] args)
    {
        var bytes = Build(name, args);
        Debuger.Log(LOG_TAG, "RPC() 1对1调用, name:{0}, target:{1}", name, target);
        m_Socket?.SendTo(bytes, bytes.Length, target);
    }

    public void RPC(List<IPEndPoint?> listTargets, string name, params object?[] args)
    {
        var bytes = Build(name, args);
        Debuger.Log(LOG_TAG, "RPC() 1对多调用, Begin, msg:{0}", name);
        foreach (var target in listTargets)
        {
            if (target is not null)
            {
                m_Socket?.SendTo(bytes, bytes.Length, target);
            }
        }

        Debuger.Log(LOG_TAG, "RPC() 1对多调用, End!");
    }

    /// <summary>Plain broadcast datagrams to the ports from <paramref name="beginPort"/> up to, not including, <paramref name="endPort"/>.</summary>
    public void RPC(int beginPort, int endPort, string name, params object?[] args)
    {
        var bytes = Build(name, args);
        Debuger.Log(LOG_TAG, "RPC() 广播调用, PortRange:{0}-{1}, Begin, msg:{2}", beginPort, endPort, name);
        for (var port = beginPort; port < endPort; port++)
        {
            try
            {
                m_Socket?.SendTo(bytes, bytes.Length, new IPEndPoint(IPAddress.Broadcast, port));
            }
            catch (SocketException)
            {
                // Calls are fire-and-forget like every other send: a broadcast the platform refuses is dropped,
                // and the rest of the range still goes out.
            }
        }
    }

    /// <summary>A call inside the process: handled at once by the other service, with no caller end point.</summary>
    public void RPC(RPCService target, string name, params object?[] args) =>
        target.HandleRPCMessage(new RPCMessage { MethodName = name, args = [.. args] }, null);

    public void Bind(string name, RPCMethod rpc) => m_MapRPCBind[name] = new RPCMethodHelper(name, rpc);

    public void Bind<T1>(string name, RPCMethod<T1> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1>(name, rpc);

    public void Bind<T1,T2>(string name, RPCMethod<T1,T2> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2>(name, rpc);

    public void Bind<T1,T2,T3>(string name, RPCMethod<T1,T2,T3> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3>(name, rpc);

    public void Bind<T1,T2,T3,T4>(string name, RPCMethod<T1,T2,T3,T4> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3,T4>(name, rpc);

    public void Bind<T1,T2,T3,T4,T5>(string name, RPCMethod<T1,T2,T3,T4,T5> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3,T4,T5>(name, rpc);

    public void Bind<T1,T2,T3,T4,T5,T6>(string name, RPCMethod<T1,T2,T3,T4,T5,T6> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6>(name, rpc);

    public void Bind<T1,T2,T3,T4,T5,T6,T7>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7>(name, rpc);

    public void Bind<T1,T2,T3,T4,T5,T6,T7,T8>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7,T8> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7,T8>(name, rpc);

    public void Bind<T1,T2,T3,T4,T5,T6,T7,T8,T9>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7,T8,T9> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7,T8,T9>(name, rpc);

    public void Bind<T1,T2,T3,T4,T5,T6,T7,T8,T9,T10>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7,T8,T9,T10> rpc) => m_MapRPCBind[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7,T8,T9,T10>(name, rpc);

    /// <summary>Declares one of the class's own handlers, reachable by its name; these run before bound ones.</summary>
    protected void DeclareHandler(string name, RPCMethod handler) => _ownHandlers[name] = new RPCMethodHelper(name, handler);

    protected void DeclareHandler<T1>(string name, RPCMethod<T1> handler) => _ownHandlers[name] = new RPCMethodHelper<T1>(name, handler);

    protected void DeclareHandler<T1,T2>(string name, RPCMethod<T1,T2> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2>(name, handler);

    protected void DeclareHandler<T1,T2,T3>(string name, RPCMethod<T1,T2,T3> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3>(name, handler);

    protected void DeclareHandler<T1,T2,T3,T4>(string name, RPCMethod<T1,T2,T3,T4> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3,T4>(name, handler);

    protected void DeclareHandler<T1,T2,T3,T4,T5>(string name, RPCMethod<T1,T2,T3,T4,T5> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3,T4,T5>(name, handler);

    protected void DeclareHandler<T1,T2,T3,T4,T5,T6>(string name, RPCMethod<T1,T2,T3,T4,T5,T6> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6>(name, handler);

    protected void DeclareHandler<T1,T2,T3,T4,T5,T6,T7>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7>(name, handler);

    protected void DeclareHandler<T1,T2,T3,T4,T5,T6,T7,T8>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7,T8> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7,T8>(name, handler);

    protected void DeclareHandler<T1,T2,T3,T4,T5,T6,T7,T8,T9>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7,T8,T9> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7,T8,T9>(name, handler);

    protected void DeclareHandler<T1,T2,T3,T4,T5,T6,T7,T8,T9,T10>(string name, RPCMethod<T1,T2,T3,T4,T5,T6,T7,T8,T9,T10> handler) => _ownHandlers[name] = new RPCMethodHelper<T1,T2,T3,T4,T5,T6,T7,T8,T9,T10>(name, handler);

    private static byte[] Build(string name, object?[] args) => new RPCMessage { MethodName = name, args = [.. args] }.ToByteArray();

    private void OnReceive(byte[] buff, int size, IPEndPoint remotePoint)
    {
        try
        {
            HandleRPCMessage(RPCMessage.Parser.ParseFrom(buff, 0, size), remotePoint);
        }
        catch (Exception e)
        {
            Debuger.LogError(LOG_TAG, "OnReceive()->HandleMessage->Error:" + e.Message + "\n" + e.StackTrace);
        }
    }

    private void HandleRPCMessage(RPCMessage message, IPEndPoint? target)
    {
        var name = message.MethodName;
        if (_ownHandlers.TryGetValue(name, out var own))
        {
            Debuger.Log(LOG_TAG, "HandleRPCMessage() DefaultRPC:{0}, Target:{1}", name, target);
            Run(own, message, target, "HandleRPCMessage() DefaultRPC<", exactCount: true);
        }
        else if (m_MapRPCBind.TryGetValue(name, out var bound))
        {
            Debuger.Log(LOG_TAG, "OnBindingRPCInvoke() RPC:{0}, Target:{1}", name, target);
            Run(bound, message, target, "OnBindingRPCInvoke() RPC<", exactCount: false);
        }
        else
        {
            Debuger.LogError(LOG_TAG, "OnBindingRPCInvoke() 收到未知的RPC:{0}", name);
        }
    }

    // A class's own handler is called like a method, so the call must bring exactly its arguments; a bound
    // handler takes the first ones it needs and leaves the rest.
    private void Run(RPCMethodHelper handler, RPCMessage message, IPEndPoint? target, string errorPrefix, bool exactCount)
    {
        try
        {
            var args = message.args;
            if (exactCount && args.Count != handler.ArgumentCount)
            {
                throw new ArgumentException($"the handler takes {handler.ArgumentCount} arguments, the call has {args.Count}");
            }

            handler.Invoke(args, target);
        }
        catch (Exception e)
        {
            Debuger.LogError(LOG_TAG, errorPrefix + message.MethodName + ">响应出错:" + e.Message + "\n" + e.StackTrace + "\n");
        }
    }
}

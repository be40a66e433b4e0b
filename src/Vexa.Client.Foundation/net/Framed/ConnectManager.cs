using SGF;
using Vexa.Client.Framework;

namespace SGF.Network;

/// <summary>The transport connections of the framed protocol, by connection id.</summary>
public sealed class ConnectManager : MonoSingletonEx<ConnectManager>
{
    public const string TAG = "ConnectManager";

    private DictionaryEx<uint, IConnection> m_mapConnection = new();

    protected override void Init() => m_mapConnection = new();

    /// <summary>Creates a connection of the given class, stores it and connects it.</summary>
    /// <exception cref="ArgumentException">The id is taken.</exception>
    public IConnection CreateConnection(uint connId, Type type, string ip, int port)
    {
        var connection = (IConnection)Activator.CreateInstance(type)!;
        m_mapConnection.Add(connId, connection);
        connection.Connect(ip, port);
        return connection;
    }

    public void DisposeConnection(uint connId)
    {
        if (m_mapConnection.Remove(connId, out var connection))
        {
            connection.Dispose();
        }
    }

    public int Send(uint connId, byte[] buffer, int len)
    {
        if (m_mapConnection[connId] is { } connection)
        {
            return connection.Send(buffer, len);
        }

        Debuger.LogError(TAG, string.Format("Send() connId:{0} 不存在！", connId));
        return -1;
    }

    public int Recv(uint connId, byte[] buffer, int offset)
    {
        if (m_mapConnection[connId] is { } connection)
        {
            return connection.Recv(buffer, offset);
        }

        Debuger.LogError(TAG, string.Format("Recv() connId:{0} 不存在！", connId));
        return -1;
    }

    public void AddErrorListener(ConnectErrorListener listener)
    {
    }

    public void RemoveErrorListener(ConnectErrorListener listener)
    {
    }
}

namespace SGF.Network;

/// <summary>A transport of the framed protocol; it hands received bytes to the frame manager on the main thread.</summary>
public interface IConnection
{
    void Connect(string ip, int port);

    void Close();

    void Dispose();

    int Send(byte[] buffer, int len);

    int Recv(byte[] buffer, int offset);
}

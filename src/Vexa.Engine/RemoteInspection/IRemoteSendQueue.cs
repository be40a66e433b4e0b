namespace Vexa.Engine;

/// <summary>Where handlers queue their answers; the server's writer thread writes them in order.</summary>
public interface IRemoteSendQueue
{
    void Send(RemoteMessage message);
}

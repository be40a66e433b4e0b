using System.Net;

namespace SGF.Network.KCP;

/// <summary>A message from a peer: <paramref name="buff"/> holds it, <paramref name="size"/> is its length.</summary>
public delegate void KCPReceiveListener(byte[] buff, int size, IPEndPoint remotePoint);

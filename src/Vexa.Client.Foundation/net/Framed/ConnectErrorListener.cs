namespace SGF.Network;

/// <summary>A connection error callback; the connection table accepts these and calls none.</summary>
public delegate void ConnectErrorListener(uint connId, NetErrorCode errcode);

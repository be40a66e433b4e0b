namespace SGF.Network;

/// <summary>Receives a decoded message, or the payload bytes when no type is registered for the protocol id.</summary>
public delegate void ProtocolListener(uint pid, object rsp);

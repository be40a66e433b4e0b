namespace SGF.Network;

/// <summary>The server refused the verify request (no fields).</summary>
public sealed class ClientVerifyFailedRet;

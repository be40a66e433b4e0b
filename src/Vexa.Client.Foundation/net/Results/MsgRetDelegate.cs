namespace Vexa.Client.Net;

/// <summary>A subscriber of the results of one request.</summary>
public delegate void MsgRetDelegate(MsgRetArgs args);

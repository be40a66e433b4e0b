namespace SGF.Network;

/// <summary>The listeners of a protocol id, or of one request awaiting its reply.</summary>
public sealed class PTLListenerHelper
{
    public uint pid;
    public uint index;
    public ProtocolListener? listener;
    public ErrorListener? errorListener;

    /// <summary>Seconds of real time since start-up when the request was sent.</summary>
    public float timestamp;

    public void Dispatch(object ptlObj) => listener?.Invoke(pid, ptlObj);

    public void DispatchError(NetErrorCode errcode) => errorListener?.Invoke(pid, errcode);
}

namespace SGF.Network.KCP;

/// <summary>One segment of the reliable-datagram protocol: its head fields, its data and its resend state.</summary>
internal sealed class KcpSegment
{
    public uint conv;
    public byte cmd;
    public byte frg;
    public ushort wnd;
    public uint ts;
    public uint sn;
    public uint una;
    public uint resendts;
    public uint rto;
    public uint fastack;
    public uint xmit;
    public byte[] data;

    public KcpSegment(int size) => data = size == 0 ? [] : new byte[size];

    public int Length => data.Length;
}

namespace SGF.Network.SSPLite;

/// <summary>Frame-sync start parameters; nothing reads them yet.</summary>
public sealed class SSPParam
{
    public uint sid;
    public int clientFrameRateMultiple = 2;
    public bool enableSpeedUp = true;
    public int defaultSpeed = 1;
    public int authId;
}

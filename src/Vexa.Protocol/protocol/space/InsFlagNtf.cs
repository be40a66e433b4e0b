namespace ProtoMsg;

public sealed partial class InsFlagNtf
{
    private const uint FogBit = 1;
    private const uint InnerWorldBit = 2;
    private const uint DreamBits = 4 | 8;

    public bool FogOn => (Flag & FogBit) != 0;

    /// <summary>The inner additive scene is shown rather than the outer one.</summary>
    public bool InnerWorldShown => (Flag & InnerWorldBit) != 0;

    /// <summary>The full-screen dream effect shows while either of its two bits is set.</summary>
    public bool DreamShown => (Flag & DreamBits) != 0;
}

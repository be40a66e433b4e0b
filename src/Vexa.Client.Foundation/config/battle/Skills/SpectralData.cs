using MessagePack;

namespace VexaProjectDef;

/// <summary>The Spectral table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class SpectralData
{
    [Key(0)]
    public Dictionary<int, SpectralDataCell?>? StaticSpectralDatas = new();
}

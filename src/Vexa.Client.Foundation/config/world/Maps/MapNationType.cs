namespace VexaProjectDef;

/// <summary>The nations under whose tabs the world map lists its maps.</summary>
public enum MapNationType
{
    None = 0,
    FenDe = 1,
    HeiTieZhiSen = 2,
    SiBanSai = 3,
}

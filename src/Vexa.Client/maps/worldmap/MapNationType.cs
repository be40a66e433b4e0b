namespace VexaProject.Module;

/// <summary>The nations of the world map, each a tab of its map list.</summary>
public enum MapNationType
{
    None = 0,
    FenDe = 1,
    HeiTieZhiSen = 2,
    SiBanSai = 3,
}

using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>The language keys of the side-list tab titles; a tab or nation without one has an empty title.</summary>
public static class MapShowTabTitles
{
    public static string KeyOf(MapShowTabType tab) => tab switch
    {
        MapShowTabType.Common => "MapShowTabTypeCommon",
        MapShowTabType.GamePlay => "MapShowTabTypeGamePlay",
        MapShowTabType.Function => "MapShowTabTypeFun",
        MapShowTabType.Transfer => "MapShowTabTypeTransfer",
        MapShowTabType.Task => "TaskLabel",
        MapShowTabType.Monster => "MapShowTabTypeMonster",
        _ => string.Empty,
    };

    public static string KeyOf(MapNationType nation) => nation switch
    {
        MapNationType.FenDe => "MapNationTypeFenDe",
        MapNationType.HeiTieZhiSen => "MapNationTypeHeiTieZhiSen",
        MapNationType.SiBanSai => "MapNationTypeSiBanSai",
        _ => string.Empty,
    };
}

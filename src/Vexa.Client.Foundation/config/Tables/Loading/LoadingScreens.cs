using ProtoMsg;
using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>The loading row of a space or map, and the pictures and tips of a loading row's gallery and tip groups.</summary>
internal sealed class LoadingScreens
{
    private readonly Func<LoadingFuncData?> _funcs;
    private readonly Func<LoadingGalleryData?> _galleryTable;
    private readonly Func<LoadingTipsData?> _tipsTable;

    // Built once, at the first query; one built from an empty table stays empty.
    private Dictionary<int, List<LoadingGalleryDataCell>>? _galleries;
    private Dictionary<int, List<LoadingTipsDataCell>>? _tips;

    public LoadingScreens(Func<LoadingFuncData?> funcs, Func<LoadingGalleryData?> galleries, Func<LoadingTipsData?> tips)
    {
        _funcs = funcs;
        _galleryTable = galleries;
        _tipsTable = tips;
    }

    /// <summary>The first row, in table order, of the game play (unless it is 0) or of the map.</summary>
    public LoadingFuncDataCell? Of(int gamePlayId, int mapId) =>
        RowIndexes.First(_funcs()?.StaticLoadingFuncDatas, row => (gamePlayId != 0 && row.GamePlayID == gamePlayId) || row.MapID == mapId);

    /// <summary>An open-world space finds the row of its map; an instance space the first row of its space type or its map.</summary>
    public LoadingFuncDataCell? Of(SpaceType spaceType, int mapId) =>
        Of(spaceType is SpaceType.SpaceDefault or SpaceType.SpaceScene ? 0 : (int)spaceType, mapId);

    /// <summary>The pictures of a gallery group in table order; an empty list for a group without rows.</summary>
    public List<LoadingGalleryDataCell> Gallery(int galleryId) =>
        (_galleries ??= RowIndexes.Groups(_galleryTable()?.StaticLoadingGalleryDatas, row => row.GalleryID)).GetValueOrDefault(galleryId) ?? [];

    /// <summary>The tips of a tip group in table order; an empty list for a group without rows.</summary>
    public List<LoadingTipsDataCell> Tips(int tipsId) =>
        (_tips ??= RowIndexes.Groups(_tipsTable()?.StaticLoadingTipsDatas, row => row.TipsID)).GetValueOrDefault(tipsId) ?? [];
}

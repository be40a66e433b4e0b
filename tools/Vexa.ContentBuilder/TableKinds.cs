/*
 * Gathers the core tables and the lists of the other table classes into one lookup from table name
 * to TableKind. A caller takes the kind for a source's name from ByName and passes the source's
 * JSON to its Build, which reads the rows, keys them and serializes the table. The lookup is made
 * once and holds only the recipes, so a fault in a source shows when that table is built and not
 * when the lookup is made. A new table needs an entry in Core or in one of the joined lists, and a
 * name that none of them uses yet.
 */
using VexaProjectDef;

namespace Vexa.ContentBuilder;

/// <summary>The tables the builder can make documents of, by name; a source of any other name is refused.</summary>
public static class TableKinds
{
    /// <summary>
    /// Core has to stay a computed property: static initializers run in textual order, so an
    /// initialized property placed below this one would still be null here. Concat order decides
    /// nothing about precedence, because ToDictionary throws on a repeated name instead of keeping
    /// one entry, and the failed initializer then makes the whole class unusable. Names compare
    /// ordinally, so MailData is found as "Mail" but not as "mail". In Core, PreCSText is keyed by
    /// a string that may be null; its key lambda throws InvalidDataException first, since a null
    /// dictionary key would raise ArgumentNullException instead of a problem of the source.
    /// </summary>
    public static IReadOnlyDictionary<string, TableKind> ByName { get; } = Core
        .Concat(BattleTableKinds.All)
        .Concat(WorldTableKinds.All)
        .Concat(EconomyTableKinds.All)
        .Concat(CharacterTableKinds.All)
        .Concat(PvpEventTableKinds.All)
        .Concat(InstanceTableKinds.All)
        .ToDictionary(kind => kind.Name, StringComparer.Ordinal);

    // The tables of the configuration core itself.
    private static IEnumerable<TableKind> Core => new[]
    {
        TableKind.Of<RetMsgData, int, RetMsgDataCell>(row => row.Id, (table, rows) => table.StaticRetMsgDatas = rows),
        TableKind.Of<CRetMsgData, int, CRetMsgDataCell>(row => row.Id, (table, rows) => table.StaticCRetMsgDatas = rows),
        TableKind.Of<PreCSTextData, string, PreCSTextDataCell>(row => row.Key ?? throw new InvalidDataException("A PreCSText row has no Key."), (table, rows) => table.StaticPreCSTextDatas = rows),
        TableKind.Of<ChatData, int, ChatDataCell>(row => row.ID, (table, rows) => table.StaticChatDatas = rows),
        TableKind.Of<MailData, int, MailDataCell>(row => row.ID, (table, rows) => table.StaticMailDatas = rows),
        TableKind.Of<NoticeData, int, NoticeDataCell>(row => row.Id, (table, rows) => table.StaticNoticeDatas = rows),
        TableKind.Of<MarqueeData, int, MarqueeDataCell>(row => row.ID, (table, rows) => table.StaticMarqueeDatas = rows),
        TableKind.Of<MarqueeItemData, long, MarqueeItemDataCell>(row => row.ItemID, (table, rows) => table.StaticMarqueeItemDatas = rows),
        TableKind.Of<BroadcastData, long, BroadcastDataCell>(row => row.BoxItemID, (table, rows) => table.StaticBroadcastDatas = rows),
        TableKind.Of<IntroData, int, IntroDataCell>(row => row.ID, (table, rows) => table.StaticIntroDatas = rows),
        TableKind.Of<LoadingFuncData, int, LoadingFuncDataCell>(row => row.ID, (table, rows) => table.StaticLoadingFuncDatas = rows),
        TableKind.Of<LoadingGalleryData, int, LoadingGalleryDataCell>(row => row.ID, (table, rows) => table.StaticLoadingGalleryDatas = rows),
        TableKind.Of<LoadingTipsData, int, LoadingTipsDataCell>(row => row.Id, (table, rows) => table.StaticLoadingTipsDatas = rows),
        TableKind.Of<WindowData, int, WindowDataCell>(row => row.Id, (table, rows) => table.StaticWindowDatas = rows),
        TableKind.Of<UIConfigData, int, UIConfigDataCell>(row => row.ID, (table, rows) => table.StaticUIConfigDatas = rows),
        TableKind.Of<ImageData, int, ImageDataCell>(row => row.Id, (table, rows) => table.StaticImageDatas = rows),
        TableKind.Of<VideoData, int, VideoDataCell>(row => row.ID, (table, rows) => table.StaticVideoDatas = rows),
        TableKind.Of<AudioData, int, AudioDataCell>(row => row.ID, (table, rows) => table.StaticAudioDatas = rows),
        TableKind.Of<HeadNameColorData, int, HeadNameColorDataCell>(row => row.ID, (table, rows) => table.StaticHeadNameColorDatas = rows),
        TableKind.Of<FunctionPreviewData, int, FunctionPreviewDataCell>(row => row.ID, (table, rows) => table.StaticFunctionPreviewDatas = rows),
        TableKind.Of<GuidSysOpenData, int, GuidSysOpenDataCell>(row => row.Id, (table, rows) => table.StaticGuidSysOpenDatas = rows),
        TableKind.Of<SystemJumpData, int, SystemJumpDataCell>(row => row.ID, (table, rows) => table.StaticSystemJumpDatas = rows),
        TableKind.Of<SystemData, int, SystemDataCell>(row => row.Id, (table, rows) => table.StaticSystemDatas = rows),
        TableKind.Of<PlayOpenConditionsData, int, PlayOpenConditionsDataCell>(row => row.ID, (table, rows) => table.StaticPlayOpenConditionsDatas = rows),
        TableKind.Of<CMconditionData, int, CMconditionDataCell>(row => row.ID, (table, rows) => table.StaticCMconditionDatas = rows),
        TableKind.Of<CMeffectData, int, CMeffectDataCell>(row => row.ID, (table, rows) => table.StaticCMeffectDatas = rows),
        TableKind.Of<ControGroupData, int, ControGroupDataCell>(row => row.Id, (table, rows) => table.StaticControGroupDatas = rows),
        TableKind.Of<HolidayData, int, HolidayDataCell>(row => row.Id, (table, rows) => table.StaticHolidayDatas = rows),
        TableKind.Of<GMData, int, GMDataCell>(row => row.ID, (table, rows) => table.StaticGMDatas = rows),
        TableKind.Of<PvListData, int, PvListDataCell>(row => row.ID, (table, rows) => table.StaticPvListDatas = rows),
        TableKind.Of<FramEventData, int, FramEventDataCell>(row => row.ID, (table, rows) => table.StaticFramEventDatas = rows),
        TableKind.Of<CommonCountData, int, CommonCountDataCell>(row => row.ID, (table, rows) => table.StaticCommonCountDatas = rows),
        TableKind.Of<CommonInfoData, int, CommonInfoDataCell>(row => row.ID, (table, rows) => table.StaticCommonInfoDatas = rows),
        TableKind.Of<InitSpaceData, int, InitSpaceDataCell>(row => row.Id, (table, rows) => table.StaticInitSpaceDatas = rows),
        TableKind.Of<SubCurveData, int, SubCurveDataCell>(row => row.Id, (table, rows) => table.StaticSubCurveDatas = rows),
        TableKind.Of<ResourcePackData, int, ResourcePackDataCell>(row => row.Id, (table, rows) => table.StaticResourcePackDatas = rows),
        TableKind.Of<RotationToVectorData, int, RotationToVectorDataCell>(row => row.Id, (table, rows) => table.StaticRotationToVectorDatas = rows),
        TableKind.Of<QualityData, int, QualityDataCell>(row => row.Id, (table, rows) => table.StaticQualityDatas = rows),
    };
}

/*
 * Gives the game one access point for configuration tables, language texts, skill files and
 * attribute definitions. The constructor wires a slot per table to a shared loader; a table
 * property reads its slot, and the row getters pass that table's rows and an id to TableRows.Find.
 * Skill files and attribute definitions take their own path through two helper objects, which keep
 * their state apart from the slots. Init installs the process-wide MessagePack options, so it
 * belongs before the first table read.
 */
using MessagePack;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace VexaProject.Service.LocalData;

/// <summary>
/// The configuration service: every table is decoded from its document in the text cache on first use and
/// kept; every row lookup answers null for an absent key. A table read before its document is in the
/// cache is null and is asked again at the next read.
/// </summary>
public sealed class LocalDataManager : ServiceModule<LocalDataManager>
{
    public const string LOG_TAG = "LocalDataManager";

    /// <summary>Folder of the table documents.</summary>
    public string _folder = "Config/ExcelBytes/";

    /// <summary>Folder of the attribute-definition documents.</summary>
    public string _aoiFolder = "Config/AOIJson/";

    /// <summary>
    /// The one options record GetCurrentPlatformOptions hands out, whatever the device; it pairs
    /// with GetPlatform, which answers Android in the same way.
    /// </summary>
    private readonly VideoPlatformOptions _optionsAndroid = new();
    /// <summary>
    /// Both private load methods at the end of the class go through this loader: LoadTable for the
    /// slots, LoadJson for the attribute definitions.
    /// </summary>
    private readonly ConfigDocumentLoader _documents;
    /// <summary>
    /// From here on, one slot per table. The fields are readonly, but the table inside a slot can
    /// be replaced wherever the matching property has a setter.
    /// </summary>
    private readonly TableSlot<AudioData> _audio;
    private readonly TableSlot<CMconditionData> _cmCondition;
    private readonly TableSlot<CMeffectData> _cmEffect;
    private readonly TableSlot<CRetMsgData> _cRetMsg;
    private readonly TableSlot<FramEventData> _framEvent;
    private readonly TableSlot<GMData> _gm;
    private readonly TableSlot<GuidSysOpenData> _guidSysOpen;
    private readonly TableSlot<HeadNameColorData> _headNameColor;
    private readonly TableSlot<HolidayData> _holiday;
    private readonly TableSlot<LoadingFuncData> _loadingFunc;
    private readonly TableSlot<LoadingGalleryData> _loadingGallery;
    private readonly TableSlot<LoadingTipsData> _loadingTips;
    private readonly TableSlot<NoticeData> _notice;
    private readonly TableSlot<PlayOpenConditionsData> _playOpenConditions;
    private readonly TableSlot<PvListData> _pvList;
    private readonly TableSlot<ResourcePackData> _resourcePack;
    private readonly TableSlot<RetMsgData> _retMsg;
    private readonly TableSlot<SubCurveData> _subCurve;
    private readonly TableSlot<SystemData> _system;
    private readonly TableSlot<SystemJumpData> _systemJump;
    private readonly TableSlot<UIConfigData> _uIConfig;
    private readonly TableSlot<VideoData> _video;
    private readonly TableSlot<AvatarData> _avatar;
    private readonly TableSlot<WindowData> _window;
    /// <summary>
    /// The two language tables have separate types but share the base LanguageData, which is why
    /// one LanguageTableLookup.Find can serve both.
    /// </summary>
    private readonly TableSlot<LanguageCNData> _languageCN;
    private readonly TableSlot<LanguageENData> _languageEN;
    /// <summary>
    /// Takes the resource source directly instead of going through the document loader, so changing
    /// _folder or _aoiFolder does not reach it from here.
    /// </summary>
    private readonly SkillFileCache _skillFiles;
    private readonly AttributeDefinitions _attributes;

    /// <summary>
    /// Passes a function, not the instance: the resource service is looked up when a helper calls
    /// the function, not while this argument is being built.
    /// </summary>
    public LocalDataManager()
        : this(() => ResourceFormalManager.Instance)
    {
    }

    /// <summary>
    /// Takes the resource source as a parameter so that code inside the assembly can supply another
    /// one. The delegates made here capture this object and use its fields only when they are
    /// called.
    /// </summary>
    internal LocalDataManager(Func<ResourceFormalManager> resources)
    {
        // Assigned before the slots and the attribute definitions because their load delegates end
        // in this field; a load run before this assignment would meet null.
        _documents = new ConfigDocumentLoader(resources);
        _skillFiles = new SkillFileCache(resources);
        // Each function is a deferred load of one document, and its name is joined to _aoiFolder
        // only when the function runs. The order of the arguments has to match the constructor's
        // parameters, and the type argument has to fit the document named beside it.
        _attributes = new AttributeDefinitions(
            () => LoadNMapDatasLitAsync<PlayerInfo>("Player"),
            () => LoadNMapDatasLitAsync<ItemInfo>("Item"),
            () => LoadNMapDatasLitAsync<BattleInfo>("Battle"),
            () => LoadNMapDatasLitAsync<TinyEntityInfo>("TinyEntity"),
            () => LoadNMapDatasLitAsync<GameStateInfo>("GameState"));
        // The only slot made with WhileNull: it gets no row selector, so it has nothing but the
        // table reference itself to go by. The slot supplies the document name when it calls the
        // loader, and the loader's type argument is inferred from the slot's type.
        _audio = TableSlot<AudioData>.WhileNull(LoadNMapDatasNewtonAsync);
        // This slot and those below also receive a selector for the collection whose emptiness
        // matters. A new table needs the field, a line here with the selector for its own rows,
        // and a property.
        _cmCondition = TableSlot<CMconditionData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticCMconditionDatas);
        _cmEffect = TableSlot<CMeffectData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticCMeffectDatas);
        _cRetMsg = TableSlot<CRetMsgData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticCRetMsgDatas);
        _framEvent = TableSlot<FramEventData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticFramEventDatas);
        _gm = TableSlot<GMData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticGMDatas);
        _guidSysOpen = TableSlot<GuidSysOpenData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticGuidSysOpenDatas);
        _headNameColor = TableSlot<HeadNameColorData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticHeadNameColorDatas);
        _holiday = TableSlot<HolidayData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticHolidayDatas);
        _loadingFunc = TableSlot<LoadingFuncData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticLoadingFuncDatas);
        _loadingGallery = TableSlot<LoadingGalleryData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticLoadingGalleryDatas);
        _loadingTips = TableSlot<LoadingTipsData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticLoadingTipsDatas);
        _notice = TableSlot<NoticeData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticNoticeDatas);
        _playOpenConditions = TableSlot<PlayOpenConditionsData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticPlayOpenConditionsDatas);
        _pvList = TableSlot<PvListData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticPvListDatas);
        _resourcePack = TableSlot<ResourcePackData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticResourcePackDatas);
        _retMsg = TableSlot<RetMsgData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticRetMsgDatas);
        _subCurve = TableSlot<SubCurveData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticSubCurveDatas);
        _system = TableSlot<SystemData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticSystemDatas);
        _systemJump = TableSlot<SystemJumpData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticSystemJumpDatas);
        _uIConfig = TableSlot<UIConfigData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticUIConfigDatas);
        _video = TableSlot<VideoData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticVideoDatas);
        _avatar = TableSlot<AvatarData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticAvatarDatas);
        _window = TableSlot<WindowData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.StaticWindowDatas);
        // Language tables have no list of row records, so the list of texts is the collection
        // tested; the two index maps beside it play no part in that choice.
        _languageCN = TableSlot<LanguageCNData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.LanguageContentDatas);
        _languageEN = TableSlot<LanguageENData>.WhileEmpty(LoadNMapDatasNewtonAsync, t => t.LanguageContentDatas);
    }

    /// <summary>The platforms of the video player's option records.</summary>
    public enum Platform
    {
        Windows = 0,
        MacOSX = 1,
        iOS = 2,
        tvOS = 3,
        Android = 4,
        WindowsPhone = 5,
        WindowsUWP = 6,
        WebGL = 7,
        PS4 = 8,
        /// <summary>
        /// Written by hand as the number of the platforms above, 0 to 8 making nine. A platform
        /// added to that run takes 9 and this has to move to 10.
        /// </summary>
        Count = 9,
        /// <summary>
        /// Set apart from the consecutive run, so a loop from 0 up to Count does not reach it.
        /// </summary>
        Unknown = 100,
    }

    /// <summary>Start of the service, once, after the save service and before the language service.</summary>
    public void Init()
    {
        // Comes before the serializer set-up, so that if this check throws, the process-wide
        // options are left as they were.
        CheckSingleton();
        // Replaces a static default shared by the whole process, not a setting of this object; a
        // fresh service made after ResetInstance does not undo it.
        InitMessagePackResolver();
    }

    /// <summary>
    /// Reading is not a plain field access: the slot holds the loader and may decode the document
    /// on this call. There is no row getter for this table, so callers work with it whole.
    /// </summary>
    public AudioData? M_AudioData
    {
        get => _audio.Table;
        set => _audio.Table = value;
    }

    /// <summary>
    /// Without a setter, so the table can come only from its document; the properties that have one
    /// also let a caller put a table in place.
    /// </summary>
    public CMconditionData? M_CommonConditionData => _cmCondition.Table;

    /// <summary>
    /// Null has two meanings here. With the document not yet in the cache the table is null, the ?.
    /// passes null rows on, and an id such as 5 finds nothing, just as it would in a loaded table
    /// without row 5. A caller that must tell them apart has to check the table property first.
    /// </summary>
    public CMconditionDataCell? GetCMconditionDataCell(int Id) => TableRows.Find(M_CommonConditionData?.StaticCMconditionDatas, Id);

    public CMeffectData? M_CommonEffectData => _cmEffect.Table;

    public CMeffectDataCell? GetCMeffectDataCell(int Id) => TableRows.Find(M_CommonEffectData?.StaticCMeffectDatas, Id);

    public CRetMsgData? M_CRetMsgData
    {
        get => _cRetMsg.Table;
        set => _cRetMsg.Table = value;
    }

    public CRetMsgDataCell? GetCRetMsgDataCell(int id) => TableRows.Find(M_CRetMsgData?.StaticCRetMsgDatas, id);

    /// <summary>
    /// Casts the enum member to its number and uses the lookup above, so the numbers of CRetMsgEnum
    /// must equal the row ids in the document.
    /// </summary>
    public CRetMsgDataCell? GetCRetMsgDataCell(CRetMsgEnum cRetMsgEnum) => GetCRetMsgDataCell((int)cRetMsgEnum);

    public FramEventData? M_FramEventData
    {
        get => _framEvent.Table;
        set => _framEvent.Table = value;
    }

    public FramEventDataCell? GetFramEventDataCell(int id) => TableRows.Find(M_FramEventData?.StaticFramEventDatas, id);

    public GMData? M_GMData
    {
        get => _gm.Table;
        set => _gm.Table = value;
    }

    public GMDataCell? GetGMDataCell(int gmId) => TableRows.Find(M_GMData?.StaticGMDatas, gmId);

    public GuidSysOpenData? M_GuidSysOpenData => _guidSysOpen.Table;

    public GuidSysOpenDataCell? GetGuidSysOpenDataCell(int id) => TableRows.Find(M_GuidSysOpenData?.StaticGuidSysOpenDatas, id);

    public HeadNameColorData? M_HeadNameColorData
    {
        get => _headNameColor.Table;
        set => _headNameColor.Table = value;
    }

    public HeadNameColorDataCell? GetHeadNameColorDataCell(int id) => TableRows.Find(M_HeadNameColorData?.StaticHeadNameColorDatas, id);

    /// <summary>
    /// Offered as a whole table only, with neither a setter nor a lookup by id.
    /// </summary>
    public HolidayData? M_HolidayData => _holiday.Table;

    public LoadingFuncData? M_LoadingFuncData
    {
        get => _loadingFunc.Table;
        set => _loadingFunc.Table = value;
    }

    public LoadingFuncDataCell? GetLoadingFuncDataCell(int id) => TableRows.Find(M_LoadingFuncData?.StaticLoadingFuncDatas, id);

    public LoadingGalleryData? M_LoadingGalleryData
    {
        get => _loadingGallery.Table;
        set => _loadingGallery.Table = value;
    }

    public LoadingGalleryDataCell? GetLoadingGalleryDataCell(int id) => TableRows.Find(M_LoadingGalleryData?.StaticLoadingGalleryDatas, id);

    public LoadingTipsData? M_LoadingTipsData
    {
        get => _loadingTips.Table;
        set => _loadingTips.Table = value;
    }

    public LoadingTipsDataCell? GetLoadingTipsDataCell(int id) => TableRows.Find(M_LoadingTipsData?.StaticLoadingTipsDatas, id);

    public NoticeData? M_NoticeData
    {
        get => _notice.Table;
        set => _notice.Table = value;
    }

    public NoticeDataCell? GetNoticeDataCell(int id) => TableRows.Find(M_NoticeData?.StaticNoticeDatas, id);

    public PlayOpenConditionsData? M_PlayOpenConditions
    {
        get => _playOpenConditions.Table;
        set => _playOpenConditions.Table = value;
    }

    public PlayOpenConditionsDataCell? GetPlayOpenConditionsDataCell(int id) => TableRows.Find(M_PlayOpenConditions?.StaticPlayOpenConditionsDatas, id);

    public PvListData? M_PvListData
    {
        get => _pvList.Table;
        set => _pvList.Table = value;
    }

    public PvListDataCell? GetPvListDataCell(int id) => TableRows.Find(M_PvListData?.StaticPvListDatas, id);

    /// <summary>
    /// Read-only and without a row getter: callers go through the StaticResourcePackDatas
    /// collection themselves and must allow for a null table.
    /// </summary>
    public ResourcePackData? PackData => _resourcePack.Table;

    public RetMsgData? M_RetMsgData
    {
        get => _retMsg.Table;
        set => _retMsg.Table = value;
    }

    public RetMsgDataCell? GetRetMsgDataCell(int messageID) => TableRows.Find(M_RetMsgData?.StaticRetMsgDatas, messageID);

    /// <summary>
    /// No lookup by id exists for the curves, so users read StaticSubCurveDatas from the table and
    /// have to handle null before the document is there.
    /// </summary>
    public SubCurveData? M_SubCurveData
    {
        get => _subCurve.Table;
        set => _subCurve.Table = value;
    }

    public SystemData? M_SystemData
    {
        get => _system.Table;
        set => _system.Table = value;
    }

    public SystemDataCell? GetSystemDataCell(int id) => TableRows.Find(M_SystemData?.StaticSystemDatas, id);

    public SystemJumpData? M_SystemJumpData => _systemJump.Table;

    public SystemJumpDataCell? GetSystemJumpDataCell(int id) => TableRows.Find(M_SystemJumpData?.StaticSystemJumpDatas, id);

    public UIConfigData? M_UIConfigData
    {
        get => _uIConfig.Table;
        set => _uIConfig.Table = value;
    }

    public UIConfigDataCell? GetUIConfigDataCell(int id) => TableRows.Find(M_UIConfigData?.StaticUIConfigDatas, id);

    public VideoData? M_VideoData
    {
        get => _video.Table;
        set => _video.Table = value;
    }

    public VideoDataCell? GetVideoDataCell(int id) => TableRows.Find(M_VideoData?.StaticVideoDatas, id);

    public AvatarData? M_AvatarData
    {
        get => _avatar.Table;
        set => _avatar.Table = value;
    }

    public AvatarDataCell? GetAvatarDataCell(int id) => TableRows.Find(M_AvatarData?.StaticAvatarDatas, id);

    public WindowData? M_Window => _window.Table;

    public WindowDataCell? GetWindowDataCell(int id) => TableRows.Find(M_Window?.StaticWindowDatas, id);

    /// <summary>
    /// GetCNLanguageVal reads through this property on each call instead of keeping a reference, so
    /// a table set here serves the next text lookup.
    /// </summary>
    public LanguageCNData? M_LanguageCNData
    {
        get => _languageCN.Table;
        set => _languageCN.Table = value;
    }

    public LanguageENData? M_LanguageENData
    {
        get => _languageEN.Table;
        set => _languageEN.Table = value;
    }

    /// <summary>The text of a language key in the Chinese table, or the empty text.</summary>
    public string GetCNLanguageVal(string key) => LanguageTableLookup.Find(M_LanguageCNData, key);

    /// <summary>The text of a language key in the English table, or the empty text.</summary>
    public string GetENLanguageVal(string key) => LanguageTableLookup.Find(M_LanguageENData, key);

    // Skill files: parsed documents by id, kept for the process.
    public void GetSkillJson(int skillID, Action<SkillJson?>? callback, bool reload = false) => _skillFiles.GetSkillJson(skillID, callback, reload);

    /// <summary>
    /// The document is delivered through the callback alone, and its type allows null, so the
    /// receiver has to check it. The reload flag is passed on unchanged, as in the sibling methods
    /// for bullets and passives.
    /// </summary>
    public void GetBuffJson(int buffID, Action<BuffJson?>? callback, bool reload = false) => _skillFiles.GetBuffJson(buffID, callback, reload);

    public void GetBulletJson(int bulletID, Action<BulletJson?>? callback, bool reload = false) => _skillFiles.GetBulletJson(bulletID, callback, reload);

    public void GetPassiveJson(int id, Action<PassiveJson?>? callback, bool reload = false) => _skillFiles.GetPassiveJson(id, callback, reload);

    /// <summary>
    /// Takes neither an id nor a reload flag, since there is a single effect-detail document;
    /// CehckHasFxDetail consults the same cache object.
    /// </summary>
    public void GetFxDetailJson(Action<FXDetailJson?>? callback) => _skillFiles.GetFxDetailJson(callback);

    /// <summary>
    /// The path is handed over as given, with no folder put in front here, unlike the table and
    /// attribute loads. T must be a class so that null can stand for a missing result.
    /// </summary>
    public void LoadCfgJson<T>(string jsonPath, Action<T?> callback)
        where T : class =>
        _skillFiles.LoadCfgJson(jsonPath, callback);

    /// <summary>Whether the effect-detail document, when already at hand, lists the path; the asset kind plays no part.</summary>
    public bool CehckHasFxDetail(string path, E_AssetType e_AssetType) => _skillFiles.HasFxDetail(path);

    /// <summary>Whether the cached skill turns to its target by itself; false, with a warning, for a skill not cached.</summary>
    public bool GetIsAutoRotBySkillId(int skillID) => _skillFiles.IsAutoRot(skillID);

    /// <summary>The configuration of the cached skill, or null; never loads.</summary>
    public SkillConfig? GetSkillConfig(int id) => _skillFiles.skillCfgs.TryGetValue(id, out var skill) ? skill.config : null;

    /// <summary>
    /// The document arrives as a plain object and only skillCfgType says what it is, so the
    /// compiler cannot catch a mismatch between the two; the caller has to keep path, id, document
    /// and kind in agreement.
    /// </summary>
    internal void CacheSkillCfgJson(string path, int id, object? document, SkillCfgType skillCfgType) =>
        _skillFiles.CacheSkillCfgJson(path, id, document, skillCfgType);

    // Synchronised attribute definitions.
    public PlayerInfo? M_PlayerInfoData
    {
        // The attribute definitions live in their own holder, not in a table slot; it was given
        // the load function for "Player" in the constructor. The four properties below work alike
        // with their own documents.
        get => _attributes.Player;
        set => _attributes.Player = value;
    }

    public ItemInfo? M_ItemInfoData
    {
        get => _attributes.Item;
        set => _attributes.Item = value;
    }

    public BattleInfo? M_BattleInfoData
    {
        get => _attributes.Battle;
        set => _attributes.Battle = value;
    }

    public TinyEntityInfo? M_TinyEntityInfoData
    {
        get => _attributes.TinyEntity;
        set => _attributes.TinyEntity = value;
    }

    public GameStateInfo? M_GameStateInfoData
    {
        get => _attributes.GameState;
        set => _attributes.GameState = value;
    }

    /// <summary>The definition of the attribute with the synchronised index, or null.</summary>
    public VitalSignAOIClientAttrs? GetAttrPropByAttrIdx(ushort index) => _attributes.ByIndex(index);

    /// <summary>The index of the first attribute of that exact name, or 0 when none has it.</summary>
    public ushort GetAttrPropIdxByName(string name) => _attributes.ByName(name)?.Key ?? 0;

    /// <summary>The first attribute of that exact name, or null.</summary>
    public VitalSignAOIClientAttrs? GetAttrPropByName(string name) => _attributes.ByName(name)?.Value;

    // Video paths.
    public VideoPlatformOptions GetCurrentPlatformOptions() => _optionsAndroid;

    /// <summary>
    /// Static, like GetPlatform, so a video path can be worked out without creating the service.
    /// </summary>
    public static string GetFilePath(string path, VideoFileLocation location) => VideoPaths.GetFilePath(path, location);

    /// <summary>
    /// A fixed answer that does not look at the running system; code that branches on it takes the
    /// Android branch on Windows too.
    /// </summary>
    public static Platform GetPlatform() => Platform.Android;

    /// <summary>
    /// The same function LanguageData applies to its whole keys to build SharedHashes, so a value
    /// from here can be compared with that set.
    /// </summary>
    internal static int ComputeHash(string languageKey) => LanguageKeyHash.Compute(languageKey);

    /// <summary>Forgets the service object, so that the next access makes a fresh one; tests start from a fresh service.</summary>
    internal static void ResetInstance() => ms_instance = null;

    // The game's own formatters first, then the serializer's standard ones; every later decode uses this chain.
    private static void InitMessagePackResolver() => MessagePackSerializer.DefaultOptions = ConfigMessagePack.Options;

    /// <summary>
    /// Has the shape the slots expect of a loader: the table is written through the ref parameter
    /// and nothing is returned. Despite its name it runs synchronously, since C# allows no ref
    /// parameter on an async method. The path is plain concatenation, so _folder must keep its
    /// closing slash: "LanguageCN" becomes "Config/ExcelBytes/LanguageCN".
    /// </summary>
    private void LoadNMapDatasNewtonAsync<T>(string jsonName, ref T? t)
        where T : class =>
        _documents.LoadTable(_folder + jsonName, ref t);

    /// <summary>
    /// The counterpart for attribute definitions, which returns the document instead of filling a
    /// ref, with null as a possible result. "Player" becomes "Config/AOIJson/Player"; _aoiFolder is
    /// read at each call, so a changed folder applies to later loads only.
    /// </summary>
    private T? LoadNMapDatasLitAsync<T>(string jsonName)
        where T : class =>
        _documents.LoadJson<T>(_aoiFolder + jsonName);
}

namespace Vexa.Client.Config;

/// <summary>
/// Business-module ids and the maps between an id and its module name. The module
/// manager creates and addresses modules through these names.
/// </summary>
public static class ModuleDef
{
    /// <summary>Business-module ids; a module's name is its enumerator's name.</summary>
    public enum Name
    {
        None = 0,
        LoginModule = 1,
        VexaWorldModule = 2,
        TriggerModule = 3,
        InterActionModule = 4,
        RayCheckModule = 5,
        RingTaskModule = 6,
        ItemControllerModule = 7,
        WorldMapModule = 8,
        PlayerLocalCache = 9,
        EctypeModule = 10,
        TutorialModule = 11,
        ScenePlayModule = 12,
        LuaModuleType = 5000,
        AvgLuaModule = 5001,
        TaskModule = 5002,
        EquipModule = 5003,
        ShopModule = 5004,
        RunHorseModule = 5005,
        ItemUseModule = 5006,
        ItemBuyModule = 5007,
        GuildModule = 5008,
        BagModule = 5009,
        ItemTipsModule = 5010,
        FuncTipsModule = 5011,
        DropInfoListModule = 5012,
        QuickEquipModule = 5013,
        ObjectInteractiveModule = 5014,
        DropControllerModule = 5015,
        RewardsPopModule = 5016,
        ItemResolveModule = 5017,
        BattleTeamModule = 5018,
        EquipSlotControllerModule = 5019,
        EquipUpgradeModule = 5020,
        SkillWindowModule = 5021,
        AmuletModule = 5022,
        InscriptionModule = 5023,
        ChatModule = 5024,
        MedicineModule = 5025,
        GamePlayChoiceModule = 5026,
        EctypeEntranceModule = 5027,
        EctypeBagModule = 5028,
        EctypePopModule = 5029,
        LootControllerModule = 5030,
        EctypeSettleModule = 5031,
        SecretAreaModule = 5032,
        MailModule = 5033,
        RechargeModule = 5034,
        DailyTeamModule = 5035,
        TeamModule = 5036,
        FriendModule = 5037,
        TreasureModule = 5038,
        AdventureLevelModule = 5039,
        DrawCardModule = 5040,
        EventModule = 5041,
        EventBossRankModule = 5042,
        WantedModule = 5043,
        AfternoonGveModule = 5044,
        TalentModule = 5045,
        SelectorModule = 5046,
        BankModule = 5047,
        ExchangeModule = 5048,
        SystemOpenTipsModule = 5049,
        PvpModule = 5050,
        ArenaModule = 5051,
        AnnouncementModule = 5052,
        CommercializationModule = 5053,
        WildBossModule = 5054,
        DonateModule = 5055,
        LivingSkillsModule = 5056,
        ActivityModule = 5057,
        PersonalTowerModule = 5058,
        DailyActModule = 5059,
        WorldLineModule = 5060,
        GamePlayCalendarModule = 5061,
        FightPowerModule = 5062,
        OnlineRewardModule = 5063,
        PartyTimeModule = 5064,
        RankModule = 5065,
        PlayerPreviewModule = 5066,
        SkillUnlockTipsModule = 5067,
        BeginnerTargetModule = 5068,
        MindRepairModule = 5069,
        DownLoadModule = 5070,
    }

    /// <summary>Whether an id lies in the native or the script range.</summary>
    public enum ModuleDefType
    {
        None = 0,
        CsModuleDef = 1,
        LuaModuleDef = 2,
    }

    private const int FirstScriptId = 5001;

    // Id to name, despite the field's name.
    private static readonly Dictionary<Name, string> m_ModuleNameToEnumDict = new();

    // Name to id, despite the field's name.
    private static readonly Dictionary<string, Name> m_EnumToModuleNameDict = new();

    /// <summary>Refills both maps from every id except <see cref="Name.None"/> and <see cref="Name.LuaModuleType"/>.</summary>
    public static void Init()
    {
        m_ModuleNameToEnumDict.Clear();
        m_EnumToModuleNameDict.Clear();
        foreach (var id in Enum.GetValues<Name>().OrderBy(value => (int)value))
        {
            if (id is Name.None or Name.LuaModuleType)
            {
                continue;
            }

            var name = id.ToString();
            m_ModuleNameToEnumDict[id] = name;
            m_EnumToModuleNameDict[name] = id;
        }
    }

    /// <summary>The id of a module name, or <see cref="Name.None"/> when no module has that name.</summary>
    public static Name GetModuleName(string ModuleName) =>
        m_EnumToModuleNameDict.TryGetValue(ModuleName, out var id) ? id : Name.None;

    /// <summary>The module name of an id, or the empty text when the id names no module.</summary>
    public static string GetModuleName(Name E_ModuleName) =>
        m_ModuleNameToEnumDict.TryGetValue(E_ModuleName, out var name) ? name : string.Empty;

    /// <summary>The range an id lies in, by its number alone.</summary>
    public static ModuleDefType GetModuleDefState(Name E_ModuleName) => E_ModuleName switch
    {
        Name.None or Name.LuaModuleType => ModuleDefType.None,
        _ when (int)E_ModuleName < FirstScriptId => ModuleDefType.CsModuleDef,
        _ => ModuleDefType.LuaModuleDef,
    };
}

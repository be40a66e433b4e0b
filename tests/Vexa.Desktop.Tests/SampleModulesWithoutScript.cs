namespace Vexa.Desktop.Tests;

/// <summary>
/// The script modules the sample ships no script for on purpose: the start-up logs each missing as it creates it,
/// and their buttons show greyed. A missing module script not named here is a gap of the sample.
/// </summary>
internal static class SampleModulesWithoutScript
{
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(StringComparer.Ordinal)
    {
        "AmuletModule", "InscriptionModule", "DropControllerModule", "RewardsPopModule", "ItemResolveModule",
        "ItemTipsModule", "FuncTipsModule", "ItemUseModule", "ItemBuyModule", "DropInfoListModule",
        "QuickEquipModule", "WantedModule", "SecretAreaModule", "PersonalTowerModule", "EquipModule",
        "BattleTeamModule", "EquipUpgradeModule", "SkillWindowModule", "FriendModule", "AdventureLevelModule",
        "ShopModule", "RunHorseModule", "GamePlayChoiceModule", "EctypeEntranceModule", "EctypeBagModule",
        "EctypePopModule", "EctypeSettleModule", "MailModule", "RechargeModule", "GuildModule", "TeamModule",
        "DailyTeamModule", "TreasureModule", "DrawCardModule", "EventBossRankModule", "AfternoonGveModule",
        "ExchangeModule", "TalentModule", "SelectorModule", "BankModule", "PvpModule", "ArenaModule",
        "WildBossModule", "AnnouncementModule", "CommercializationModule", "DonateModule", "LivingSkillsModule",
        "ActivityModule", "DailyActModule", "WorldLineModule", "GamePlayCalendarModule", "FightPowerModule",
        "OnlineRewardModule", "PartyTimeModule", "PlayerPreviewModule", "RankModule", "BeginnerTargetModule",
        "SkillUnlockTipsModule", "MindRepairModule"
    };
}

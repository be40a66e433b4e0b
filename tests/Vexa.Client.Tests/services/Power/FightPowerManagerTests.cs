using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class FightPowerManagerTests : IDisposable
{
    private readonly ConfigBed _config = new();

    // The unlock row 9 that system jump 5 names, opened as the unlock rules would once its condition is met.
    private readonly SystemItemData _unlockRowNine = new(SystemOpenType.None) { CfgID = 9 };

    /// <summary>
    /// Fetched at each use, so no reference is kept to an instance that Dispose has told Singletons
    /// to forget.
    /// </summary>
    private static FightPowerManager Power => FightPowerManager.Instance;

    public void Dispose()
    {
        // The singletons are cleaned while the config bed still exists, and the finally block
        // disposes the bed even if that cleaning throws.
        try
        {
            Singletons.Forget<FightPowerManager>();
            SystemOpenManager.Instance.MarkClose(_unlockRowNine);
            FixMessageManager.Instance.ReleaseCaches();
        }
        finally
        {
            _config.Dispose();
        }
    }

    /// <summary>
    /// The items carry only ids and properties; their rows appear once the test calls PutItems. In
    /// the first case 1001 × 150 / 100 = 1501.5 is cut to 1501, so the result is not rounded up.
    /// </summary>
    public static TheoryData<string, ItemMD, long> MainAttributeCases => new()
    {
        { "perfection 150 of 1001", Equipment(3001, perfection: 150), 1501 },
        { "no attributes", new ItemMD { BaseID = 3001 }, 0 },
        { "a partner piece takes its own row", new ItemMD { BaseID = 4001 }, 70 },
        { "a potion has none", new ItemMD { BaseID = 5001 }, 0 },
        { "an unknown item has none", Equipment(9999, perfection: 100), 0 },
    };

    [Theory]
    [MemberData(nameof(MainAttributeCases))]
    public void The_main_attribute_power_of_a_piece_depends_on_its_kind(string why, ItemMD item, long expected)
    {
        PutItems();

        // Assert.True is used for its message: a failure prints the case's description.
        Assert.True(expected == Power.GetEquipMDPropsPower(item), why);
    }

    [Fact]
    public void Affixes_take_the_power_of_their_quality_capped_at_the_last_and_scaled_by_the_level_curve()
    {
        PutItems();
        _config.PutSource("EquipSub", """[{ "Id": 1, "Curve": 7, "Power": [100, 200, 300] }, { "Id": 2, "Curve": 7, "Power": [40] }]""");
        // Both affixes name curve 7, and the equipment's level picks the row. Taking the level 1
        // row by mistake would give 150 + 20 instead of 450 + 60.
        _config.PutSource("SubCurve", """[{ "Id": 1, "Curve": 7, "Level": 1, "PowerRate": 50 }, { "Id": 2, "Curve": 7, "Level": 20, "PowerRate": 150 }]""");
        var item = Equipment(3001, perfection: 100);
        // Quality 9 is past the three powers listed for affix 1, so the last one, 300, counts.
        item.EquipProps.SubPropList.Add(new CommonEntryProp { CfgID = 1, Quality = 9 });
        item.EquipProps.SubPropList.Add(new CommonEntryProp { CfgID = 2, Quality = 1 });
        item.EquipProps.SubPropList.Add(new CommonEntryProp { CfgID = 404, Quality = 1 });

        // Level 20 equipment: 300 × 150 / 100 + 40 × 150 / 100; the unknown affix adds nothing.
        Assert.Equal(450 + 60, Power.GetEquipSubAttack(item));
        // Perfection 100 leaves the main attribute at its full 1001, and the affixes are added on
        // top.
        Assert.Equal(1001 + 510, Power.GetShowEquipPower(item));
        Assert.Equal(1001 + 510, Power.GetBagItemShowPower(item));
    }

    /// <summary>
    /// Twelve points make 12 / 5 = 2 whole levels, power 20. Thirty would make 6 but stop at level
    /// 4, power 40, although a level 5 row exists. Four points reach no level and give 0, while
    /// five are just enough for level 1.
    /// </summary>
    [Theory]
    [InlineData(12, 20)]
    [InlineData(30, 40)]
    [InlineData(4, 0)]
    [InlineData(5, 10)]
    public void Passive_points_give_a_level_per_five_below_the_highest_level(int points, long expected)
    {
        PutPassives();

        Assert.Equal(expected, Power.GetPassivePowerBySkillIdAndPoints(77, points));
    }

    [Fact]
    public void An_amulets_combat_skills_count_their_set_point_bits()
    {
        PutPassives();
        var amulet = new ItemMD { BaseID = 6001, CombatSkills = new CombatSkillList() };
        // The points are a bit mask: 0b1011 and 0b0111 have three bits set each. Added as plain
        // numbers they would be 18 points, level 3; counted apart, neither entry would reach the
        // five points of level 1.
        amulet.CombatSkills.List.Add(new CombatSkill { ID = 77, Points = 0b1011 });
        amulet.CombatSkills.List.Add(new CombatSkill { ID = 77, Points = 0b0111 });

        Assert.Equal(10, Power.GetShowEquipPassivePower(amulet)); // 3 + 3 points: level 1
        Assert.Equal(0, Power.GetShowEquipPassivePower(null));
    }

    [Fact]
    public void A_partners_aptitudes_convert_by_their_steps_and_stars_share_only_what_has_a_row()
    {
        _config.PutSource("ParConversion", """[{ "ID": 1, "QualificationID": 11, "Nature": 1, "Range": 100, "Power": 50, "PowerCo": 2500 }, { "ID": 2, "QualificationID": 11, "Nature": 1, "Range": 300, "Power": 90, "PowerCo": 2500 }]""");
        _config.PutSource("Partner", """[{ "Id": 21, "Quality": 3, "Nature": 1 }]""");
        _config.PutSource("PartnerNature", """[{ "Id": 1, "Group": 1, "Level": 10, "Power": 200 }]""");
        _config.PutSource("StarExpend", """[{ "Id": 1, "Quality": 3, "Star": 2, "Power": 50 }]""");
        var partner = new PartnerMD { Index = 21, Level = 10, CurStar = 2, AMD = new PartnerAptitudesMD() };
        // The aptitude is worth 100 + 40 = 140, which passes the step at 100 but not the one at
        // 300. The expected 60 agrees with 50 + (140 − 100) × 2500 / 10000.
        partner.AMD.Aptitudes[11] = new PartnerAptitudeMD { AptiudeID = 11, BaseValue = 100, LevelValue = 40 };
        var row = _config.Data.GetPartnerDataCell(21);

        Assert.Equal(60, Power.GetPartnerConversionPower(partner));
        Assert.Equal(200, Power.GetPartnerLevelPower(partner, row));
        // The star row's 50 acts as a percentage of level and aptitude power together: 260 × 50 /
        // 100 = 130.
        Assert.Equal((200 + 60) * 50 / 100, Power.GetStarExpendPower(partner, row));

        // Quality 3 has a row for star 2 only, so star 3 gives 0 and does not fall back to the
        // lower star.
        partner.CurStar = 3;
        Assert.Equal(0, Power.GetStarExpendPower(partner, row));
    }

    [Fact]
    public void A_rating_without_system_jumps_recommends_nothing_but_files_all_twelve_sub_modules()
    {
        // With jump 0 the sub-modules are not open: they are still filed under their big modules
        // but neither recommended nor shown.
        PutPowerParts(systemJump: 0);

        var rating = Power.GetPowerModuleDatas();

        Assert.Empty(rating.RecommendSubModules);
        Assert.Equal([FightPowerModuleEnum.Role, FightPowerModuleEnum.Equip, FightPowerModuleEnum.Skill, FightPowerModuleEnum.Partner], rating.BigModules.Keys);
        Assert.Equal(12, rating.BigModules.Values.Sum(big => big.SubPowerDatas.Count));
        Assert.All(rating.BigModules.Values, big => Assert.Empty(big.GetShowSubModules()));
        Assert.Equal(0, rating.AllPower);
    }

    [Fact]
    public void Open_sub_modules_are_recommended_weakest_first_and_ties_go_by_module_id()
    {
        PutPowerParts(systemJump: 5);
        // Jump 5 leads to unlock row 9 through the SystemJump table, so opening that one row opens
        // all twelve sub-modules.
        SystemOpenManager.Instance.MarkOpen(_unlockRowNine);

        var rating = Power.GetPowerModuleDatas();

        // Every source is 0 here, so every recommendation value ties at 0.
        Assert.Equal(12, rating.RecommendSubModules.Count);
        Assert.Equal(rating.RecommendSubModules.Select(sub => sub.PowerModuleID).Order(), rating.RecommendSubModules.Select(sub => sub.PowerModuleID));
        // The shown list holds just the first three of the twelve recommendations.
        Assert.Equal([101, 102, 201], rating.GetShowRecommendSubModules().Select(sub => sub.PowerModuleID));
        Assert.Equal(FightPowerModuleEnum.Equip, rating.RecommendSubModules[2].ParentModule);
    }

    [Fact]
    public void A_closed_jump_system_keeps_its_sub_module_out_of_the_recommendations()
    {
        PutPowerParts(systemJump: 5);

        // The tables are those of the test above; only the MarkOpen call is absent, so the closed
        // row 9 alone empties the list.
        Assert.Empty(Power.GetPowerModuleDatas().RecommendSubModules);
    }

    [Fact]
    public void The_servers_figures_come_from_the_pushed_record_and_a_taken_reward_is_no_longer_pending()
    {
        // The pushed total of 2000 equals the second threshold exactly, which shows that a rank
        // counts as reached at its limit and not only above it.
        _config.PutSource("TotalPowerRank", """[{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 0, "TotalPower": 1000 }, { "Id": 2, "ParentRank": 1, "SubRank": 2, "OpenDay": 0, "TotalPower": 2000 }, { "Id": 3, "ParentRank": 2, "SubRank": 1, "OpenDay": 0, "TotalPower": 3000 }]""");
        _config.PutSource("RankRes", """[{ "ParentRank": 1 }, { "ParentRank": 2 }]""");
        Assert.False(Power.HasSeverRankLevelReward());

        FixMessageManager.Instance.BuildCaches();
        var fight = new FightMD { PID = 1, Role = 10, Skill = 20, Equip = 30, Partner = 40, All = 2000, HistoryMax = 2000, HistoryEquip = 35, RewardList = new I32WithBoolMapData() };
        FixMessageManager.Instance.HandleFixMessageCS(new Push().Whole("fight", fight).Message);

        // Positions 1 and 7 ask for the historical figure. Type 1 thus appears twice, with 30 for
        // the current equipment power and 35 for its highest, and type 7 returns the equipment's
        // 30 as well.
        Assert.Equal([2000L, 2000, 10, 40, 20, 30, 30, 35], new[] { 0, 0, 3, 2, 4, 1, 7, 1 }.Select((type, i) => Power.GetSeverPowerByModuleType(type, i is 1 or 7)));
        var server = Power.GetServerPowerAllData();
        Assert.Equal(2, server.Cfg_PowerRankDataCell!.Id);
        // The next rank is row 3, which belongs to parent rank 2, so the next rank resource
        // changes parent too.
        Assert.Equal(3, server.Cfg_NextLevelPowerRankDataCell!.Id);
        Assert.Equal(2, server.Cfg_NextLevelRankResDataCell!.ParentRank);
        Assert.Equal(2, server.History_Cfg_Receive_PowerRankDataCell!.Id);
        // The comparison includes equality: a power of 30 meets 30 but not 31.
        Assert.True(server.IsMatchPower(7, 30, historical: false));
        Assert.False(server.IsMatchPower(7, 31, historical: false));
        Assert.True(Power.HasSeverRankLevelReward());

        // Key 2 matches the Id of the reached rank row. The changed record is pushed again before
        // the manager is asked.
        fight.RewardList.List[2] = true;
        FixMessageManager.Instance.HandleFixMessageCS(new Push().Whole("fight", fight).Message);
        Assert.False(Power.HasSeverRankLevelReward());
    }

    [Fact]
    public void A_pushed_record_without_its_reward_list_leaves_the_reached_rank_pending_instead_of_failing()
    {
        _config.PutSource("TotalPowerRank", """[{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 0, "TotalPower": 1000 }]""");
        _config.PutSource("RankRes", """[{ "ParentRank": 1 }]""");
        FixMessageManager.Instance.BuildCaches();
        // RewardList is left unset here; its absence reads as "nothing taken yet", so rank 1,
        // reached at exactly 1000, stays pending.
        FixMessageManager.Instance.HandleFixMessageCS(new Push().Whole("fight", new FightMD { PID = 1, All = 1000, HistoryMax = 1000 }).Message);

        Assert.True(Power.HasSeverRankLevelReward());
    }

    [Fact]
    public void Another_players_model_refreshes_its_own_figures_without_a_historical_highest()
    {
        var other = Power.GetOtherServerPowerAllData(new FightPowerModel { Role = 5, Skill = 6, Equip = 7, Partner = 8, All = 26 });

        Assert.Equal((26L, 0L), (other.AllPower, other.HistoryPowerMax));
        Assert.Equal(8, other.PowerModuleDatas[FightPowerModuleEnum.Partner].CurPower);
        // A null model returns the same object with its previous figures, so the total is still 26
        // afterwards.
        Assert.Same(other, Power.GetOtherServerPowerAllData(null));
        Assert.Equal(26, other.AllPower);
    }

    private static ItemMD Equipment(long baseId, int perfection) =>
        new() { BaseID = baseId, EquipProps = new EquipPropList { Perfection = perfection } };

    /// <summary>
    /// ItemType decides which table gives the power: type 2 reads Equip and type 4 reads
    /// PartnerEquip under the same id, while type 1 has no power row.
    /// </summary>
    private void PutItems()
    {
        _config.PutSource("Item", """[{ "Id": 3001, "ItemType": 2 }, { "Id": 4001, "ItemType": 4 }, { "Id": 5001, "ItemType": 1 }]""");
        _config.PutSource("Equip", """[{ "Id": 3001, "Level": 20, "Power": 1001 }]""");
        _config.PutSource("PartnerEquip", """[{ "Id": 4001, "Power": 70 }]""");
    }

    /// <summary>
    /// The fifth row makes a wrong cap visible: stopping one level too late would turn the expected
    /// 40 into 50.
    /// </summary>
    private void PutPassives() =>
        _config.PutSource("PassiveDesc", """[{ "Id": 1, "SkillID": 77, "Level": 1, "Power": 10 }, { "Id": 2, "SkillID": 77, "Level": 2, "Power": 20 }, { "Id": 3, "SkillID": 77, "Level": 3, "Power": 30 }, { "Id": 4, "SkillID": 77, "Level": 4, "Power": 40 }, { "Id": 5, "SkillID": 77, "Level": 5, "Power": 50 }]""");

    private void PutPowerParts(int systemJump)
    {
        int[] bigs = [100, 200, 300, 400];
        int[] subs = [101, 102, 201, 202, 203, 204, 301, 302, 401, 402, 403, 404];
        // Integer division finds the parent: 203 / 100 * 100 = 200. The big modules themselves
        // have parent 0.
        var rows = bigs.Select(id => $$"""{ "ID": {{id}}, "FromPart": 0 }""")
            .Concat(subs.Select(id => $$"""{ "ID": {{id}}, "FromPart": {{id / 100 * 100}}, "SystemJump": {{systemJump}} }"""));
        _config.PutSource("PowerPart", "[" + string.Join(", ", rows) + "]");
        _config.PutSource("PartUpperLimit", "[" + string.Join(", ", subs.Select((id, i) => $$"""{ "Id": {{i + 1}}, "PartID": {{id}}, "OpenDay": 0, "UpperLimitPower": 1000 }""")) + "]");
        _config.PutSource("SystemJump", """[{ "ID": 5, "SysOpen": 9 }]""");
        // Init comes last so that the tables are in place when it runs.
        Power.Init();
    }
}

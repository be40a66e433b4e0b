/*
 * Loads the sample tables into a ConfigBed before each test case and follows the ids that one row
 * holds into the tables they point at, failing where the target row, text or picture is absent.
 * Other tests pin exact values of single rows, or compare rows with content outside the tables:
 * scene and skill JSON, the sound bank XML and the constants of the local server. Rows and
 * NamePart use reflection to reach table rows by name and the language keys that rows keep
 * private. The constructor must fill the bed before a test body queries it, and Dispose releases
 * it afterwards.
 */
using System.Collections;
using System.Reflection;
using Vexa.Client.Config;

namespace Vexa.Client.Tests.Config;

/// <summary>The sample tables, built from their sources before the tests run, hold the rows of the main road and agree with each other.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleTableContentTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public SampleTableContentTests() => _bed.PutSampleTables();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Every_language_key_of_the_sample_tables_has_a_text_in_both_languages()
    {
        // Misses are collected and asserted once at the end, so a single run lists them all
        // instead of stopping at the first.
        var missing = new List<string>();
        foreach (string table in TableProperties.Decodable)
        {
            foreach (var row in Rows(table))
            {
                // A string field whose name starts with an underscore is taken as a language key,
                // such as the _Text field of a name row. Fields of another type or name are left
                // out.
                foreach (var field in RowText.Columns(row.GetType()).Select(column => RowText.Field(row.GetType(), column)).Where(field => field.Name.StartsWith('_') && field.FieldType == typeof(string)))
                {
                    // The pattern skips a null key, so a row may leave a text unset. A key lacking
                    // either language is recorded once, without saying which language is missing.
                    if (field.GetValue(row) is string key
                        && (_bed.Language.GetLanguageByKey(key, LanguageType.Chinese) == string.Empty || _bed.Language.GetLanguageByKey(key, LanguageType.English) == string.Empty))
                    {
                        missing.Add($"{table}.{field.Name}: {key}");
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(30001, 1)]
    [InlineData(30002, 2)]
    [InlineData(30003, 3)]
    public void The_three_monster_ranks_have_their_avatar_ai_and_faction(long monster, int rank)
    {
        // The ids on the monster's row lead to its avatar, AI template and faction, so renumbering
        // a row in one of those tables must be matched here.
        var row = _bed.Data.GetMonsterDataCell(monster)!;

        Assert.Equal(rank, row.MonType);
        Assert.NotNull(_bed.Data.GetAvatarDataCell(row.AvatarID));
        Assert.NotNull(_bed.Data.GetAITemplateDataCell(row.Aiindex));
        Assert.NotNull(_bed.Data.GetFactionRelationDataCell(row.FactionID));
    }

    // The gather list beside the map names each gathering spot by what it yields, with that item's picture.
    [Fact]
    public void Every_gathering_spot_yields_an_item_with_a_name_and_a_picture()
    {
        foreach (var mine in _bed.Data.M_LifeSkillMineData!.StaticLifeSkillMineDatas!.Values)
        {
            var item = _bed.Data.GetItemDataCell(mine!.GetBasicOutput());
            Assert.True(item is not null, $"gathering spot {mine.ID} yields item {mine.GetBasicOutput()}, which has no row");
            Assert.NotEqual(string.Empty, item!.Name);
            // Icon is stored without an extension and relative to the content folder. A rooted
            // path would make Path.Combine drop the folder and look elsewhere.
            Assert.True(File.Exists(Path.Combine(Vexa.Engine.ContentFolder.Path, item.Icon + ".png")), $"item {item.Id} has no picture at {item.Icon}");
        }
    }

    [Fact]
    public void Every_avatar_has_its_models_and_animation_set_and_its_head_when_it_names_one()
    {
        foreach (var avatar in _bed.Data.M_AvatarData!.StaticAvatarDatas!.Values)
        {
            Assert.NotNull(_bed.Data.GetModelDataCell(avatar!.ModelId));
            Assert.NotNull(_bed.Data.GetModelDataCell(avatar.HighModelId));
            Assert.NotNull(_bed.Data.GetModelAnimStateDataCell(avatar.BaseAnims));
            // A HeadID of 0 stands for no head and passes; another value must lead to a head row.
            // The two models and the animation set have no such exemption.
            Assert.True(avatar.HeadID == 0 || _bed.Data.GetModelHeadDataCell(avatar.HeadID) is not null, "head of avatar " + avatar.AvatarID);
        }
    }

    [Theory]
    [InlineData(1001)]
    [InlineData(1002)]
    [InlineData(1003)]
    public void The_job_skills_have_a_description_and_a_level_row_at_levels_1_and_2(int skill)
    {
        // Description and level rows are both looked up by skill and level together, so each skill
        // needs four rows: two for level 1 and two for level 2.
        foreach (int level in new[] { 1, 2 })
        {
            Assert.NotNull(_bed.Data.GetJobSkillDescDataCellBySkillIdAndLevel(skill, level));
            Assert.NotNull(_bed.Data.GetSkillLevelDataCell(skill, level));
        }
    }

    [Theory]
    [InlineData(4001, 4002)]
    [InlineData(4101, 4102)]
    [InlineData(5001, 5002)]
    [InlineData(5101, 5102)]
    [InlineData(6001, 6002)]
    [InlineData(6101, 6102)]
    [InlineData(7001, 7102)]
    [InlineData(7101, 7102)]
    [InlineData(7201, 7202)]
    [InlineData(8001, 8001)]
    public void The_head_plate_styles_have_their_colour_rows(int name, int title)
    {
        // Name and title colours come from the same table, which is why one id can serve as both,
        // as 8001 does.
        Assert.NotNull(_bed.Data.GetHeadNameColorDataCell(name));
        Assert.NotNull(_bed.Data.GetHeadNameColorDataCell(title));
    }

    [Theory]
    [InlineData(3000)]
    [InlineData(4010)]
    [InlineData(4011)]
    [InlineData(4080)]
    [InlineData(4081)]
    [InlineData(4100)]
    [InlineData(4101)]
    [InlineData(4200)]
    [InlineData(4301)]
    public void The_damage_text_kinds_of_the_battle_hud_have_their_rows(int kind) => Assert.NotNull(_bed.Data.GetDamageTextDataCell(kind));

    [Fact]
    public void The_sample_skill_slots_cover_positions_1_to_7_and_each_holds_three_coordinates()
    {
        var slots = _bed.Data.M_SkillPosSetDataList;

        // Sorting makes the check independent of the table's order, while a gap still fails: keys
        // 1 to 6 and 8 leave only 1 to 6 after the filter. Keys above 7 are allowed and ignored
        // here.
        Assert.Equal(Enumerable.Range(1, 7), slots.Select(pair => pair.Key).Where(key => key <= 7).Order());
        // This covers the slots above 7 as well, since it runs over the unfiltered list.
        Assert.All(slots, pair => Assert.True(pair.Value!.SkillPos!.Count >= 3));
    }

    [Fact]
    public void The_first_map_is_an_open_world_map_on_the_main_scene_listed_on_the_world_map()
    {
        var map = _bed.Data.GetMapCfgData(10001)!;

        Assert.Equal(ProtoMsg.SpaceType.SpaceScene, map.MapType);
        // Two MapName values are involved: the one on the base row must be exactly MainTown, while
        // the one on the map row only has to be non-empty.
        Assert.Equal("MainTown", _bed.Data.GetMapBaseDataCell(map.MapBaseID)!.MapName);
        Assert.NotEqual(string.Empty, map.MapName);
        Assert.Equal(1, _bed.Data.GetMapIDFromeNation(10001));
    }

    [Fact]
    public void The_npc_and_the_interactive_object_have_their_avatars_and_world_map_entries()
    {
        var npc = _bed.Data.GetNPCDataCell(20001)!;
        var chest = _bed.Data.GetInteractDataCell(40001)!;

        Assert.NotNull(_bed.Data.GetAvatarDataCell(npc.AvatarID));
        // Indexing the first dialog also makes the test fail when the NPC's Dialog list is empty.
        Assert.NotNull(_bed.Data.GetCommonDialogDataCell(npc.Dialog![0]));
        Assert.NotNull(_bed.Data.GetNpcMapListDataCell(20001));
        Assert.NotNull(_bed.Data.GetAvatarDataCell(chest.AvatarID));
        Assert.NotNull(_bed.Data.GetInteractMapListDataCell(40001));
        // The check runs from the map list to the monster table: a listed id needs a monster row,
        // but a monster may exist without being listed.
        Assert.All(_bed.Data.M_MonsetrMapList!.StaticMonsetrMapListDatas!.Keys, id => Assert.NotNull(_bed.Data.GetMonsterDataCell(id)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(50001, 3)]
    [InlineData(50002, 20)]
    [InlineData(60001, 2)]
    public void The_sample_items_have_their_main_type_bag_and_use(long item, int mainType)
    {
        var row = _bed.Data.GetItemDataCell(item)!;

        Assert.Equal(mainType, row.ItemType);
        Assert.NotNull(_bed.Data.GetItemSpaceDataCell(row.SpaceId));
        // Comparing the two booleans checks both directions: a usable item must have a use row,
        // and an item that is not usable must have none.
        Assert.Equal(row.CanUse, _bed.Data.GetItemUseDataCell(row.UseID) is not null);
        // Main type 1 and a currency row go together. Items 1 and 2 need one, while 50001, 50002
        // and 60001 must not have one.
        Assert.Equal(mainType == 1, _bed.Data.GetCurrencyCfgDataCell((int)item) is not null);
    }

    [Fact]
    public void The_potion_is_a_medicine_with_a_cooldown_group()
    {
        var potion = _bed.Data.GetItemDataCell(50001)!;

        Assert.Equal((3, 3), (potion.ItemType, potion.SubType));
        Assert.True(_bed.Data.GetItemUseDataCell(potion.UseID)!.Group > 0);
    }

    [Fact]
    public void The_first_task_reward_and_the_drop_shows_name_sample_items()
    {
        var reward = _bed.Data.GetTaskRewardDataCell(268500993)!;
        // Both lists are flat pairs, but the item id sits at even positions in Reward and at odd
        // positions in RewardMark. A Reward of [2, 100, 50001, 3] gives items 2 and 50001, and a
        // RewardMark of [1, 2] gives item 2. The cast widens the marks' ids so that both fit one
        // array.
        long[] items = [.. reward.Reward!.Where((_, i) => i % 2 == 0), .. reward.RewardMark!.Where((_, i) => i % 2 == 1).Select(item => (long)item)];

        Assert.All(items, item => Assert.NotNull(_bed.Data.GetItemDataCell(item)));
        Assert.All(_bed.Data.M_DropShow!.StaticDropShowDatas!.Values, row => Assert.NotNull(_bed.Data.GetItemDataCell(row!.ItemID)));
    }

    // Each job plays an attack, a skill and an ultimate of its own, whose descriptions give the buttons their pictures.
    [Theory]
    [InlineData(101, 1001, 1002, 1003)]
    [InlineData(201, 2001, 2002, 2003)]
    [InlineData(301, 3001, 3002, 3003)]
    public void Every_creatable_job_has_its_avatars_skills_and_talents(int jobId, int attack, int skill, int ultimate)
    {
        var job = _bed.Data.GetJobDataCell(jobId)!;
        // The order is attack, born skills, ultimate, and it matters because the list is compared
        // with the case's three ids. It also means BornJobSkills must hold exactly one skill: job
        // 101 gives [1001, 1002, 1003].
        int[] skills = [job.AttackJobSkill, .. job.BornJobSkills!, job.UltimateJobSkills];

        Assert.True(_bed.Data.GetCharacterCreateDataCellBy(jobId)!.IsCanBuilder);
        Assert.NotNull(_bed.Data.GetAvatarDataCell(job.AvatarID));
        Assert.NotNull(_bed.Data.GetAvatarDataCell(job.HighAvatarID));
        Assert.Equal([attack, skill, ultimate], skills);
        // A job skill's first talent brings the job skill itself first; every skill it brings has a description.
        Assert.All(skills, jobSkill =>
        {
            var brought = _bed.Data.GetJobSkillId2TalentDataCell(jobSkill)![0].BattleActive!;
            Assert.Equal(jobSkill, brought[0]);
            Assert.All(brought, id => Assert.NotNull(_bed.Data.GetJobSkillDescDataCellBySkillIdAndLevel(id, 1)));
        });
        // The picture name is derived from the skill id, so skill 1001 must have the icon path
        // skill_1001.
        Assert.All(skills, jobSkill => Assert.Equal("skill_" + jobSkill, _bed.Data.GetJobSkillDescDataCellBySkillIdAndLevel(jobSkill, 1)!.IconPath));
        // The link between jobs must hold in both directions: each job listed as a transfer has to
        // name this job as its base.
        Assert.All(job.TransferJob!, transfer => Assert.Equal(jobId, _bed.Data.GetJobDataCell(transfer)!.BaseJob));
    }

    // A hero plays its skills' effects from its avatar's effect folder and their sounds from its avatar's sound bank.
    [Theory]
    [InlineData(101)]
    [InlineData(201)]
    [InlineData(301)]
    public void Every_skill_of_a_creatable_job_plays_effects_and_sounds_its_avatar_has(int jobId)
    {
        var job = _bed.Data.GetJobDataCell(jobId)!;
        var avatar = _bed.Data.GetAvatarDataCell(job.AvatarID)!;
        var content = new Vexa.Engine.ContentAssetLoader(Vexa.Engine.ContentFolder.Path);
        // Durations are keyed by the full effect path, the same string that is checked for
        // existence below.
        var durations = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(Vexa.Engine.ContentFolder.Path, "Config", "Skill", "FxDetail.json")))["fxFileDurationDic"]!;
        // Single throws unless exactly one bank has the avatar's SoundBank as its short name. Its
        // event names go into a set for the lookups below.
        var bank = System.Xml.Linq.XDocument.Load(Path.Combine(Vexa.Engine.ContentFolder.Path, "Audio", "SoundBanks", "SoundbanksInfo_Android.xml")).Descendants("SoundBank")
            .Single(b => (string?)b.Element("ShortName") == avatar.SoundBank).Descendants("Event").Select(e => (string?)e.Attribute("Name")).ToHashSet();
        int[] jobSkills = [job.AttackJobSkill, .. job.BornJobSkills!, job.UltimateJobSkills];
        // Job skills are expanded into the battle skills that their first talent brings, because
        // the effects and sounds are written per battle skill.
        var battleSkills = jobSkills
            .SelectMany(jobSkill => _bed.Data.GetJobSkillId2TalentDataCell(jobSkill)![0].BattleActive!);

        foreach (int skill in battleSkills)
        {
            var document = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(Vexa.Engine.ContentFolder.Path, "Config", "Skill", $"Skill_{skill}.json")));
            // Both lists are needed in the skill's document, even if one is empty, since a missing
            // one makes this line throw.
            foreach (var stage in document["Normals"]!.Concat(document["Others"]!))
            {
                foreach (var fx in stage["Fxs"]!)
                {
                    // The document names an effect relative to the avatar, so the same skill file
                    // played by an avatar with another EffectsPath needs its effects in that
                    // folder too.
                    string path = avatar.EffectsPath + "/" + fx["EffectPath"];
                    Assert.True(content.Exists(path), $"skill {skill}: no effect at {path}");
                    Assert.True(durations[path] is not null, $"skill {skill}: {path} has no duration");
                }
                Assert.All(stage["Sounds"]!, sound => Assert.Contains((string?)sound["EventName"], bank));
            }
        }
    }

    [Fact]
    public void A_random_role_name_can_be_drawn_in_both_languages()
    {
        foreach (var language in new[] { LanguageType.Chinese, LanguageType.English })
        {
            // The lookup takes the key and an explicit language, so one pass can check both
            // languages.
            Assert.All(_bed.Data.FirstName!.StaticFirstNameDatas!.Values, row => Assert.NotEqual(string.Empty, _bed.Language.GetLanguageByKey(NamePart(row!), language)));
            Assert.All(_bed.Data.LastName!.StaticLastNameDatas!.Values, row => Assert.NotEqual(string.Empty, _bed.Language.GetLanguageByKey(NamePart(row!), language)));
        }
    }

    // A name part's language key, which its row keeps private behind the text property.
    private static string? NamePart(object row) => (string?)RowText.Field(row.GetType(), "_Text").GetValue(row);

    [Fact]
    public void The_partner_has_its_avatar_skills_at_its_star_and_their_descriptions()
    {
        var partner = _bed.Data.GetPartnerDataCell(70001)!;
        // The skill row is found by partner id and star together, so changing the partner's Star
        // in its table also requires a skill row for the new star.
        var skills = _bed.Data.GetParSkillDataCell((int)partner.Id, partner.Star)!;

        Assert.NotNull(_bed.Data.GetAvatarDataCell(partner.AvatarID));
        Assert.NotNull(_bed.Data.GetPartnerSkillDescDataCellBySkillIdAndLevel(skills.ParSkill, skills.ParSkillLV));
        // SelfSkill and SelfSkillLV run in parallel: the level at an index belongs to the skill at
        // the same index. Only the first pair is checked.
        Assert.NotNull(_bed.Data.GetPartnerSkillDescDataCellBySkillIdAndLevel(skills.SelfSkill![0], skills.SelfSkillLV![0]));
        Assert.NotNull(_bed.Data.GetPartnerNatureDataCell(partner.Nature, 1));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    [InlineData(300)]
    [InlineData(400)]
    public void Every_top_level_rating_part_has_sub_parts_with_upper_limits(int part)
    {
        // The rating modules are initialised before a limit is asked for, and each case does this
        // itself rather than relying on an earlier one.
        _bed.Data.InitPowerModules();

        Assert.True(_bed.Data.GetBigModuleUpperLimetPower(part, 0) > 0);
    }

    private IEnumerable<object> Rows(string table)
    {
        // A table is reached by name alone, through a public field whose name is built from it:
        // DropShow leads to StaticDropShowDatas. A table that reads as null yields no rows, while
        // a table object without that field throws, so a new table must keep the naming pattern.
        var value = TableProperties.Read(_bed.Data, table);
        var map = value?.GetType().GetField("Static" + table + "Datas", BindingFlags.Public | BindingFlags.Instance)!.GetValue(value) as IDictionary;
        // OfType drops null rows, so callers can use each row without a check.
        return map is null ? [] : map.Values.OfType<object>();
    }

    [Fact]
    public void The_job_transfer_goals_read_with_their_condition_text_and_rewards()
    {
        var goal = _bed.Data.GetTransferConditionDataCell(2)!;

        Assert.Equal((2, 102), (goal.GetID(), goal.GetConditionID()));
        // The two reward lists pair up by index: 20 of item 2 and 3 of item 50001.
        Assert.Equal([2L, 50001L], goal.RewardID);
        Assert.Equal([20L, 3L], goal.RewardNum);
        Assert.NotEqual(string.Empty, goal.AchieveDec);
        // The table holds goals 1 and 2 and nothing else, so id 3 below lies just past the end and
        // must give null.
        Assert.Equal([1, 2], _bed.Data.M_TransferConditionData!.StaticTransferConditionDatas!.Keys);
        Assert.Null(_bed.Data.GetTransferConditionDataCell(3));
    }

    [Fact]
    public void The_scene_play_of_the_sample_town_stands_at_a_spawner_of_its_scene_data()
    {
        var play = _bed.Data.M_TrackPlayData!.StaticTrackPlayDatas![1]!;
        // The folder name is the map id that the play's MapID is compared with below, so moving
        // the play to another map means changing both.
        var scene = Vexa.Client.Maps.SceneJsonData.Parse(File.ReadAllBytes(Path.Combine(Vexa.Engine.ContentFolder.Path, "MapData", "10001", "data.json")))!;

        Assert.Equal((10001, 1, true, 0), (play.MapID, play.ScenePlayType, play.DefaultOpen, play.TaskID));
        Assert.Equal((12, 8000, 3000), (play.EffectLen, play.EffectCleanTime, play.Duration));
        // The play refers to its place only by spawner id, so removing that spawner from the scene
        // data breaks this link.
        Assert.Contains(play.SpawnerID, scene.Spawners!.Keys);
    }

    [Fact]
    public void The_production_recipe_costs_and_yields_items_of_the_item_table()
    {
        var recipe = _bed.Data.GetLifeSkillCreateDataCell(601)!;

        // Costs pair up by index as well: one production uses 2 of item 60001 and gives 1 of item
        // 50001, with 1 of item 50002 as the rare output.
        Assert.Equal([60001L], recipe.CostItem);
        Assert.Equal([2L], recipe.CostItemNum);
        Assert.Equal((50001L, 1L, 1000, 50002L, 1L), (recipe.BasicOutput, recipe.BasicOutputNum, recipe.RareOutputProb, recipe.RareOutput, recipe.RareOutputNum));
        Assert.Equal((1, 103, 10, 5), (recipe.Level, recipe.SkillID, recipe.EnergyCost, recipe.OnceMaxCreateNum));
        // The input and both outputs are resolved together, so none of the recipe's ids can point
        // at a missing item.
        Assert.All(recipe.CostItem!.Append(recipe.BasicOutput).Append(recipe.RareOutput), item => Assert.NotNull(_bed.Data.GetItemDataCell(item)));
        Assert.Null(_bed.Data.GetLifeSkillCreateDataCell(602));
    }

    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(2, 1, 2, 3)]
    [InlineData(3, 2, 4, 4)]
    public void Each_etching_level_reads_its_stage_points_and_quality(int level, int stage, int points, int quality)
    {
        var row = _bed.Data.GetEtchUPDataCell(level)!;

        // Values are read through the row's getters rather than its fields. Level 3, for example,
        // must give stage 2, 4 points and quality 4.
        Assert.Equal((level, stage, points, quality), (row.GetId(), row.GetStage(), row.GetBattleSkillIPoint(), row.GetEtchQuality()));
        Assert.NotNull(_bed.Data.GetItemDataCell(row.GetItemCost()));
        // Level 3 is the last one, so asking for level 4 must return null.
        Assert.Null(_bed.Data.GetEtchUPDataCell(4));
    }

    [Theory]
    [InlineData(40101L)]
    [InlineData(40102L)]
    public void The_local_servers_mines_gather_as_their_rows_give(long interact)
    {
        // The server keeps its own list of mines by interactive object id, while the client goes
        // from the object's row through MineID to the mine's row. Both routes must end at the same
        // mine, item and count, so a change on one side has to be made on the other.
        var (mineId, item, count) = Vexa.LocalServer.Game.RoleGathering.Mines[interact];
        var mine = _bed.Data.GetLifeSkillMineDataCell((int)_bed.Data.GetInteractDataCell(interact)!.MineID)!;

        Assert.Equal((mineId, item, count), ((long)mine.ID, mine.BasicOutput, mine.BasicOutputNum));
        // The server has one reserve, one rebirth time and one energy cost for its mines, so the
        // rows of both objects must carry the same three values.
        Assert.Equal((Vexa.LocalServer.Game.RoleGathering.Reserve, Vexa.LocalServer.Game.RoleGathering.RebornSeconds), (mine.PersonReserve, mine.RebornInterval));
        Assert.Equal(Vexa.LocalServer.Game.RoleGathering.EnergyCost, mine.EnergyCost);
    }

    [Theory]
    [InlineData(Vexa.LocalServer.Game.PlayerVitals.LowHealthNotice)]
    [InlineData(Vexa.LocalServer.Game.RoleGathering.DrainedNotice)]
    [InlineData(Vexa.LocalServer.Game.RoleGathering.NoEnergyNotice)]
    public void Each_result_the_local_server_tells_a_player_has_a_shown_text(int code)
    {
        // The codes are the server's own constants, so changing one there makes this test look for
        // a row under the new number.
        var row = _bed.Data.GetRetMsgDataCell(code);

        Assert.NotNull(row);
        Assert.Equal(3, row.MsgType);
        Assert.NotEqual("", row.ClientStr);
    }
}

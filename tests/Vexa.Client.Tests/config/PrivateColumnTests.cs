using System.Reflection;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// The character, job, partner and growth tables and the arena, ranking, guild, season and event tables keep each
/// language key in a private field behind a public text property, and the rows that keep numbers as text keep their
/// parse caches private: scripts and rich texts that read rows by member name see the text, never the key or a cache.
/// </summary>
public sealed class PrivateColumnTests
{
    public static TheoryData<Type> RowsWithLanguageKeys =>
    [
        typeof(JobDataCell), typeof(CharacterCreateDataCell), typeof(FirstNameDataCell), typeof(LastNameDataCell), typeof(AdvGradeExpDataCell),
        typeof(TalentDataCell), typeof(AttriTTConditionDataCell), typeof(ParConversionDataCell), typeof(ParSkillDataCell), typeof(PartnerSkillDescDataCell),
        typeof(PartnerAssistSlotDataCell), typeof(AssistDataCell), typeof(CardPoolDataCell), typeof(PowerPartDataCell), typeof(PartEvalueDataCell),
        typeof(ModuleEvalueDataCell), typeof(RobotDataCell), typeof(RankCommonDataCell), typeof(RankResDataCell), typeof(GuildEventDataCell),
        typeof(GuildJumpDataCell), typeof(GuildLabelDataCell), typeof(GuildTitleDataCell), typeof(PartyQADataCell), typeof(SeasonAchieveDataCell),
        typeof(RecyclePlayDataCell), typeof(DailyPlayActivTaskDataCell),
    ];

    [Theory]
    [MemberData(nameof(RowsWithLanguageKeys))]
    public void Every_language_key_is_private_and_read_through_its_public_text(Type row)
    {
        var keys = row.GetFields(BindingFlags.NonPublic | BindingFlags.Instance).Where(field => field.Name.StartsWith('_') && field.FieldType == typeof(string)).ToList();

        Assert.NotEmpty(keys);
        Assert.DoesNotContain(row.GetFields(), field => field.Name.StartsWith('_'));
        Assert.All(keys, key => Assert.True(row.GetProperty(key.Name[1..]) is { CanRead: true, CanWrite: true, PropertyType: var type } && type == typeof(string), key.Name));
    }

    // The partner, card, target and effect tables keep their language keys as public columns beside the text properties.
    [Theory]
    [InlineData(typeof(PartnerDataCell), "_Name _GachaSlogen")]
    [InlineData(typeof(PartnerTypeDataCell), "_Name")]
    [InlineData(typeof(PartnerCardDataCell), "_Name")]
    [InlineData(typeof(PartnerTargetDataCell), "_RewardDecs _Decs")]
    [InlineData(typeof(EffectDataCell), "_Name _Desc")]
    public void The_partner_tables_keep_their_language_keys_as_public_columns(Type row, string keys) =>
        Assert.All(keys.Split(' '), key => Assert.True(row.GetField(key)?.FieldType == typeof(string) && row.GetProperty(key[1..]) is { CanRead: true }, key));

    public static TheoryData<Type> RowsWithParseCaches =>
    [
        typeof(CharacterDataCell), typeof(LevelDataCell), typeof(LevelexDataCell), typeof(CradPoolConstDataCell),
        typeof(ArenaFightAwardDataCell), typeof(BPTypeDataCell), typeof(GuildRewardDataCell), typeof(HonourPointDataCell), typeof(HonourPointGainDataCell),
        typeof(MatchDataCell), typeof(MatchTypeDataCell), typeof(PersonRewardDataCell), typeof(RankPointDataCell), typeof(ScoreShareDataCell),
    ];

    [Theory]
    [MemberData(nameof(RowsWithParseCaches))]
    public void Every_parse_cache_is_private_beside_its_public_text_and_accessor(Type row)
    {
        var caches = row.GetFields(BindingFlags.NonPublic | BindingFlags.Instance).Where(field => field.Name.StartsWith('_')).ToList();

        Assert.NotEmpty(caches);
        Assert.DoesNotContain(row.GetFields(), field => field.Name.StartsWith('_'));
        Assert.All(caches, cache => Assert.True(row.GetField(cache.Name[1..])?.FieldType == typeof(string) && row.GetMethod("Get" + cache.Name[1..]) is not null, cache.Name));
    }
}

using System.Reflection;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// The character, job, partner and growth tables and the arena, ranking, guild, season and event tables keep each
/// language key in a private field behind a public text property: scripts and rich texts that read rows by member
/// name see the text, never the key.
/// </summary>
public sealed class LanguageKeyColumnTests
{
    public static TheoryData<Type> RowsWithLanguageKeys =>
    [
        typeof(JobDataCell), typeof(CharacterCreateDataCell), typeof(FirstNameDataCell), typeof(LastNameDataCell), typeof(AdvGradeExpDataCell),
        typeof(TalentDataCell), typeof(AttriTTConditionDataCell), typeof(PartnerDataCell), typeof(PartnerTypeDataCell), typeof(PartnerCardDataCell),
        typeof(PartnerTargetDataCell), typeof(EffectDataCell), typeof(ParConversionDataCell), typeof(ParSkillDataCell), typeof(PartnerSkillDescDataCell),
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
}

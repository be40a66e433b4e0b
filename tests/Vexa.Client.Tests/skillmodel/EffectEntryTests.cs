/*
 * Pins which effect entries are read from JSON, which are refused, and what the writer makes of
 * them. A case starts from the complete entry that SkillJsonText.Entry builds, changes one or more
 * members, and sends it through ReadEntry, where the EffectType number decides the record class
 * put into BaseEffect. The write cases wrap an entry in an EffectJosn and look at the parsed
 * output. A refused read shows as a JsonException, while a refused write shows as a null result
 * with an error text.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkillEditor;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class EffectEntryTests
{
    private static EffectData ReadEntry(JObject entry) => JsonConvert.DeserializeObject<EffectData>(entry.ToString())!;

    [Theory]
    [InlineData("IsStageCancel")]
    [InlineData("BaseEffect")]
    [InlineData("OutputKeys")]
    public void An_entry_lacking_a_member_fails_its_document(string member)
    {
        // The entry is complete before the removal, so the exception can only come from the one
        // member taken out.
        var entry = SkillJsonText.Entry(1);
        entry.Remove(member);

        Assert.ThrowsAny<JsonException>(() => ReadEntry(entry));
    }

    [Fact]
    public void A_null_in_place_of_an_entry_fails_its_document()
    {
        // The null stands where a whole entry belongs, so this goes through EffectJosn instead of
        // ReadEntry, which needs an entry object.
        Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<EffectJosn>("""{ "data": [null] }"""));
    }

    [Theory]
    [InlineData("EffectID")]
    [InlineData("SaveSkill")]
    [InlineData("ServerPreTime")]
    public void A_null_number_or_flag_in_an_entry_fails_its_document(string member)
    {
        var entry = SkillJsonText.Entry(1);
        // The member stays present with a JSON null, which is a different case from a missing
        // member.
        entry[member] = JValue.CreateNull();

        Assert.ThrowsAny<JsonException>(() => ReadEntry(entry));
    }

    [Fact]
    public void Numbers_and_flags_written_as_text_or_with_a_fraction_are_read_as_their_values()
    {
        var entry = SkillJsonText.Entry(1);
        // The type code is text too, so picking the record class must also accept "22"; the
        // default {} parameters then become an EffectTypeDamage.
        entry["EffectType"] = "22";
        entry["EffectID"] = "5";
        entry["ServerPreTime"] = 7.0;
        entry["SaveSkill"] = "true";

        var read = ReadEntry(entry);

        Assert.IsType<EffectTypeDamage>(read.BaseEffect);
        Assert.Equal((5, 7, true), (read.EffectID, read.ServerPreTime, read.SaveSkill));
    }

    [Theory]
    [InlineData("EffectID", "\"five\"")]
    [InlineData("SaveSkill", "[]")]
    public void A_number_or_flag_that_does_not_convert_fails_its_document(string member, string json)
    {
        var entry = SkillJsonText.Entry(1);
        entry[member] = JToken.Parse(json);

        Assert.ThrowsAny<JsonException>(() => ReadEntry(entry));
    }

    [Fact]
    public void An_unknown_kind_fails_and_code_206_reads_the_cancel_offset_record()
    {
        Assert.ThrowsAny<JsonException>(() => ReadEntry(SkillJsonText.Entry(9999)));
        // Entry gives 206 an empty record, so the class can only follow from the code.
        Assert.IsType<EffectTypeCancelOffest>(ReadEntry(SkillJsonText.Entry(206)).BaseEffect);
    }

    [Fact]
    public void A_null_record_is_read_as_none_and_a_get_output_key_member_is_ignored()
    {
        var none = SkillJsonText.Entry(1);
        none["BaseEffect"] = JValue.CreateNull();
        // Only FlutteringWordsID arrives from this text. isActor is absent and keeps its default
        // of true, and EventPath is expected to be null although the text gives "a/b".
        var damage = ReadEntry(SkillJsonText.Entry(22, """{ "FlutteringWordsID": 3, "GetOutputKey": null, "EventPath": "a/b" }"""));

        Assert.Null(ReadEntry(none).BaseEffect);
        var record = Assert.IsType<EffectTypeDamage>(damage.BaseEffect);
        Assert.Equal((3, true, null), (record.FlutteringWordsID, record.isActor, record.EventPath));
    }

    [Fact]
    public void An_entry_with_a_null_next_is_refused_on_write_while_an_empty_next_is_kept()
    {
        // The two clips differ only in Next, null against an empty list, so the refusal can be
        // laid to that member alone.
        var clip = new EffectJosn { data = [new EffectData { BaseEffect = new EffectTypeEmpty(), Next = null, EffectLabels = [] }] };
        var kept = new EffectJosn { data = [new EffectData { BaseEffect = new EffectTypeEmpty(), Next = [], EffectLabels = [] }] };

        // Write reports a refusal by returning null and naming the member in error; it does not
        // throw.
        Assert.Null(SkillDocumentWriter.Write(clip, out string? error));
        Assert.Contains("Next", error);
        var written = SkillJsonText.Written(kept)["data"]![0]!;
        Assert.Equal("[]", written["Next"]!.ToString(Formatting.None));
        Assert.Equal("[]", written["EffectLabels"]!.ToString(Formatting.None));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(102)]
    [InlineData(201)]
    [InlineData(206)]
    [InlineData(207)]
    [InlineData(208)]
    [InlineData(301)]
    public void A_kind_without_fields_writes_only_the_output_key_member(int code)
    {
        var entry = ReadEntry(SkillJsonText.Entry(code));

        var written = SkillJsonText.Written(new EffectJosn { data = [entry] })["data"]![0]!["BaseEffect"]!;

        // The key is written as null even for a record without fields, so the expected object is
        // not {}.
        Assert.Equal("""{"GetOutputKey":null}""", written.ToString(Formatting.None));
    }

    [Fact]
    public void An_entry_is_written_with_its_sixteen_members_in_order()
    {
        var entry = ReadEntry(SkillJsonText.Entry(1));

        var written = (JObject)SkillJsonText.Written(new EffectJosn { data = [entry] })["data"]![0]!;

        // The sequences are compared position by position, so moving a member fails here as surely
        // as losing one.
        Assert.Equal(
            ["EffectType", "BaseEffect", "EffectID", "Desc", "Next", "SaveSkill", "IsStageCancel", "EffectLabels", "ClientDelayTime",
             "ClinetExecuteTime", "EffectEndTime", "ServerExecuteTime", "ServerNextDelayTime", "ServerPreTime", "InputKeys", "OutputKeys"],
            written.Properties().Select(p => p.Name));
    }
}

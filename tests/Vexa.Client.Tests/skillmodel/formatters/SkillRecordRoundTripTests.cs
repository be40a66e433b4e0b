/*
 * Checks what the skill records look like when written and what survives reading them back.
 * Theories over SkillKeyTable.Records compare the key order with the table and require that write,
 * read and write again give the same bytes, for fresh and for filled records. The remaining tests
 * pin lengths, headers and exact bytes, the constructor values behind an empty map, and the data
 * that is lost on the way.
 */
using System.Reflection;
using MessagePack;
using SkillEditor;
using Vexa.Client.Config;
using Xunit;

namespace Vexa.Client.Tests.Skills.Formatters;

[Collection(SharedStateCollection.Name)]
public sealed class SkillRecordRoundTripTests
{
    /// <summary>
    /// Passes the runtime type because records arrive as object, and the formatter is looked up by
    /// the type given here.
    /// </summary>
    private static byte[] Write(object record) => MessagePackSerializer.Serialize(record.GetType(), record, ConfigMessagePack.Options);

    private static object Read(Type type, byte[] bytes) => MessagePackSerializer.Deserialize(type, bytes, ConfigMessagePack.Options)!;

    private static object Fresh(string record) => Activator.CreateInstance(SkillKeyTable.TypeOf(record))!;

    /// <summary>
    /// Skip steps over each value whole, so keys of nested maps are not collected.
    /// </summary>
    private static List<string> KeysOf(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        var keys = new List<string>();
        for (var count = reader.ReadMapHeader(); count > 0; count--)
        {
            keys.Add(reader.ReadString()!);
            reader.Skip();
        }
        return keys;
    }

    [Theory]
    [MemberData(nameof(SkillKeyTable.Records), MemberType = typeof(SkillKeyTable))]
    public void A_fresh_record_writes_the_keys_of_its_table_in_order(string record) =>
        Assert.Equal(SkillKeyTable.Keys[record], KeysOf(Write(Fresh(record))));

    [Theory]
    [MemberData(nameof(SkillKeyTable.Records), MemberType = typeof(SkillKeyTable))]
    public void A_fresh_record_reads_back_into_the_same_bytes(string record)
    {
        var written = Write(Fresh(record));

        Assert.Equal(written, Write(Read(SkillKeyTable.TypeOf(record), written)));
    }

    /// <summary>
    /// A fresh record would also pass if a member were dropped on reading, since the constructor
    /// would restore it; the filled values expose that.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkillKeyTable.Records), MemberType = typeof(SkillKeyTable))]
    public void A_filled_record_reads_back_into_the_same_bytes(string record)
    {
        var filled = Fill(Fresh(record));
        var written = Write(filled);

        Assert.Equal(written, Write(Read(SkillKeyTable.TypeOf(record), written)));
    }

    /// <summary>Sets every plain field away from its constructor value; nested records and lists keep theirs.</summary>
    private static object Fill(object record)
    {
        // Sets public instance fields and leaves properties alone.
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The numbers need multi-byte forms: -129 is just below the one-byte signed range and
            // 70000 is above 65535. The enum value 3 need not have a name.
            var value = field.FieldType switch
            {
                var t when t == typeof(int) => -129,
                var t when t == typeof(uint) => 70_000u,
                var t when t == typeof(bool) => true,
                var t when t == typeof(double) => 2.5,
                var t when t == typeof(string) => "filled",
                var t when t.IsEnum => Enum.ToObject(t, 3),
                _ => field.GetValue(record),
            };
            field.SetValue(record, value);
        }
        return record;
    }

    /// <summary>
    /// For EffectTypeAddBuff the 80 bytes are 1 for the header, then 14, 27, 8, 10, 6 and 14 for
    /// its six entries, each counted with its key.
    /// </summary>
    [Theory]
    [InlineData("EffectTypeBuffAddCancel", 15)]
    [InlineData("EffectTypeCancelOffest", 15)]
    [InlineData("EffectTypeCancelRota", 15)]
    [InlineData("EffectTypeAddBuff", 80)]
    [InlineData("EffectTypeDecShields", 33)]
    [InlineData("EffectTypeDamageChange", 72)]
    [InlineData("EffectTypeIsNotEmpty", 63)]
    [InlineData("EffectTypeSetBulletTargetPos", 131)]
    [InlineData("EffectTypeClientSummonRemove", 22)]
    [InlineData("ShapeSerialize", 201)]
    [InlineData("CenterPosArray", 71)]
    [InlineData("TriggerTypeEnumDataHurt", 22)]
    [InlineData("TriggerCondition", 30)]
    public void A_fresh_record_has_its_documented_length(string record, int length) =>
        Assert.Equal(length, Write(Fresh(record)).Length);

    [Fact]
    public void A_fresh_add_buff_has_its_documented_bytes() =>
        Assert.Equal(
            SkillFormBytes.Of("86 \"GetOutputKey\" C0 \"EffectTargetArray\" 81 \"Result\" A0 \"BuffID\" 00 \"BUFFTime\" 00 \"Pile\" 01 \"BuffCopyData\" 90"),
            Write(new EffectTypeAddBuff()));

    /// <summary>
    /// Up to 15 entries fit into one header byte, so 8F means 15. Larger maps take DE and a
    /// two-byte count: 00 18 is 24, 00 1F is 31 and 00 11 is 17.
    /// </summary>
    [Theory]
    [InlineData("GlobalShowSerialize", "DE 00 18")]
    [InlineData("TriggerTypeEnumSerialize", "DE 00 1F")]
    [InlineData("EffectTypeHitEffect", "8F")]
    [InlineData("StageJson", "DE 00 11")]
    public void A_fresh_holder_begins_with_its_map_header(string record, string header) =>
        Assert.Equal(SkillFormBytes.Of(header), Write(Fresh(record))[..SkillFormBytes.Of(header).Length]);

    [Fact]
    public void Shapes_have_their_documented_lengths()
    {
        // One header byte, 7 for the key "Radius" and 3 for 300 make 11. The sector adds 6 for
        // "Angle" and 2 for -90, which gives 19.
        Assert.Equal(11, Write(new ShapeRound { Radius = 300 }).Length);
        Assert.Equal(19, Write(new ShapeSector { Radius = 500, Angle = -90 }).Length);
    }

    [Fact]
    public void Numbers_inside_effect_and_trigger_records_take_their_smallest_forms()
    {
        var damage = Write(new EffectTypeDamage { EventID = 200 });
        // The key takes 8 bytes and 200 takes 2, so the last ten bytes also show that EventID is
        // written last.
        Assert.Equal(SkillFormBytes.Of("\"EventID\" CC C8"), damage[^10..]);

        var prop = Write(new TriggerTypeEnumPropValue { PropIndex = BattlePropEnum.Atk });
        // Searching the hex text leaves the position of the entry open; 0B B9 is 3001.
        Assert.Contains(Convert.ToHexString(SkillFormBytes.Of("\"PropIndex\" CD 0B B9")), Convert.ToHexString(prop));

        var trigger = Write(new TriggerTypeEnumSkill { SkillLabel = (SkillLabel)4_000_001 });
        Assert.Equal(SkillFormBytes.Of("81 \"SkillLabel\" CE 00 3D 09 01"), trigger);
    }

    [Fact]
    public void An_empty_map_reads_the_constructor_values()
    {
        // The expected values include 1, 10, -1 and true, so a reader that put zero or false in
        // place of absent keys would fail.
        var empty = SkillFormBytes.Of("80");

        Assert.Equal(1, SkillFormBytes.Read<EffectTypeAddBuff>(empty).Pile);
        Assert.NotNull(SkillFormBytes.Read<EffectTypeHitEffect>(empty).fxJson);
        Assert.Equal(10, SkillFormBytes.Read<EffectTypeCollisionBox>(empty).MaxTar);
        Assert.Equal(-1, SkillFormBytes.Read<EffectTypeMoveWithPos>(empty).MaxMove);
        Assert.Equal(-1, SkillFormBytes.Read<EffectTypeSummonMonster>(empty).FactionRelation);
        Assert.True(SkillFormBytes.Read<EffectTypeDamage>(empty).isActor);
    }

    [Fact]
    public void A_normal_stage_writes_the_other_five_stage_kinds_as_nil_and_not_its_cached_loop_count()
    {
        var stage = new StageJson { StageType = StageType.NormalStage, StageNormal = new StageNormal { LoopCount = 4 } };
        // Must run before the count changes to 7, so that a remembered 4 would show up if it
        // reached the bytes.
        Assert.Equal(4, stage.GetLoopCount());
        stage.StageNormal.LoopCount = 7;

        var written = Write(stage);
        var entries = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(written);

        Assert.Equal(17, entries.Count);
        Assert.Equal(5, entries.Values.Count(value => value is null));
        Assert.Equal(7, SkillFormBytes.Read<StageJson>(written).GetLoopCount());
    }

    [Fact]
    public void The_documented_losses_hold()
    {
        // The effect is an add-buff, but with type 31 it comes back as a plain BaseEffectType, so
        // BuffID 9 is lost while the number 31 survives.
        var data = SkillFormBytes.Read<EffectData>(SkillFormBytes.Write(new EffectData { EffectType = (EffectType)31, BaseEffect = new EffectTypeAddBuff { BuffID = 9 } }));
        Assert.Equal(typeof(BaseEffectType), data.BaseEffect!.GetType());
        Assert.Equal((EffectType)31, data.EffectType);

        // Kind 3 comes back as 0.
        var holder = SkillFormBytes.Read<TriggerTypeEnumSerialize>(SkillFormBytes.Write(new TriggerTypeEnumSerialize { TriggerTypeEnum = (TriggerTypeEnum)3 }));
        Assert.Equal((TriggerTypeEnum)0, holder.TriggerTypeEnum);

        var stage = new StageJson { StageNormal = new StageNormal { LoopCount = 4 } };
        // Asks for the count before changing it, as a remembered 4 must not outlive the round
        // trip.
        Assert.Equal(4, stage.GetLoopCount());
        stage.StageNormal.LoopCount = 6;
        Assert.Equal(6, SkillFormBytes.Read<StageJson>(SkillFormBytes.Write(stage)).GetLoopCount());
    }
}

/*
 * Reads and writes BuffConfig as a MessagePack map of twenty string-keyed entries, with nil for a
 * null reference. Numbers and booleans go straight through the MessagePack primitives; strings,
 * enums and lists go through SkillRecordFormat, which receives the serializer options. Deserialize
 * takes the pair count from Enter, fills a new BuffConfig key by key in whatever order the map
 * has, and calls Leave once the pairs are used up. Adding a field means touching the key literal,
 * the header count, the write sequence and the case for the key's length.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class BuffConfigFormatter : IMessagePackFormatter<BuffConfig?>
{
    /// <summary>
    /// The key accessors return spans over UTF-8 constant data, so calling them for every
    /// comparison allocates nothing. The same accessor serves both directions, which keeps the
    /// written and the expected bytes identical.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_ID() => "ID"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffDesc() => "BuffDesc"u8;

    private static ReadOnlySpan<byte> GetSpan_RuntimePriority() => "RuntimePriority"u8;

    private static ReadOnlySpan<byte> GetSpan_IsDebuff() => "IsDebuff"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffTags() => "BuffTags"u8;

    private static ReadOnlySpan<byte> GetSpan_GlobalShows() => "GlobalShows"u8;

    private static ReadOnlySpan<byte> GetSpan_Time() => "Time"u8;

    private static ReadOnlySpan<byte> GetSpan_IsTimeShow() => "IsTimeShow"u8;

    private static ReadOnlySpan<byte> GetSpan_LoopEffectInEditors() => "LoopEffectInEditors"u8;

    private static ReadOnlySpan<byte> GetSpan_BattleProp() => "BattleProp"u8;

    private static ReadOnlySpan<byte> GetSpan_BattleGroupID() => "BattleGroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_States() => "States"u8;

    private static ReadOnlySpan<byte> GetSpan_IsLeaveSave() => "IsLeaveSave"u8;

    private static ReadOnlySpan<byte> GetSpan_Replace() => "Replace"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupID() => "GroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_IsCretDiffer() => "IsCretDiffer"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxFloor() => "MaxFloor"u8;

    private static ReadOnlySpan<byte> GetSpan_AddEffectFlys() => "AddEffectFlys"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffCopyData() => "BuffCopyData"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffLabels() => "BuffLabels"u8;

    public void Serialize(ref MessagePackWriter writer, BuffConfig? value, MessagePackSerializerOptions options)
    {
        // Nil stands in for the whole map here, which is why Deserialize tests for nil before it
        // asks for a map header.
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The count must equal the number of pairs written below. Twenty is above 15, the largest
        // count that fits in a one-byte map header, so the header takes three bytes: DE 00 14.
        writer.WriteMapHeader(20);
        // A key must be followed at once by its own value. The order of the pairs matters only for
        // byte-identical output, since the reader looks keys up by content.
        SkillKey.Write(ref writer, GetSpan_ID());
        writer.Write(value.ID);
        SkillKey.Write(ref writer, GetSpan_BuffDesc());
        SkillRecordFormat.Write(ref writer, value.BuffDesc, options);
        SkillKey.Write(ref writer, GetSpan_RuntimePriority());
        writer.Write(value.RuntimePriority);
        SkillKey.Write(ref writer, GetSpan_IsDebuff());
        writer.Write(value.IsDebuff);
        SkillKey.Write(ref writer, GetSpan_BuffTags());
        // Enum and list members need a formatter chosen through the options, so they cannot use
        // the writer's primitive overloads.
        SkillRecordFormat.Write(ref writer, value.BuffTags, options);
        SkillKey.Write(ref writer, GetSpan_GlobalShows());
        SkillRecordFormat.Write(ref writer, value.GlobalShows, options);
        SkillKey.Write(ref writer, GetSpan_Time());
        writer.Write(value.Time);
        SkillKey.Write(ref writer, GetSpan_IsTimeShow());
        writer.Write(value.IsTimeShow);
        SkillKey.Write(ref writer, GetSpan_LoopEffectInEditors());
        SkillRecordFormat.Write(ref writer, value.LoopEffectInEditors, options);
        SkillKey.Write(ref writer, GetSpan_BattleProp());
        SkillRecordFormat.Write(ref writer, value.BattleProp, options);
        SkillKey.Write(ref writer, GetSpan_BattleGroupID());
        writer.Write(value.BattleGroupID);
        SkillKey.Write(ref writer, GetSpan_States());
        SkillRecordFormat.Write(ref writer, value.States, options);
        SkillKey.Write(ref writer, GetSpan_IsLeaveSave());
        writer.Write(value.IsLeaveSave);
        SkillKey.Write(ref writer, GetSpan_Replace());
        SkillRecordFormat.Write(ref writer, value.Replace, options);
        SkillKey.Write(ref writer, GetSpan_GroupID());
        writer.Write(value.GroupID);
        SkillKey.Write(ref writer, GetSpan_IsCretDiffer());
        writer.Write(value.IsCretDiffer);
        SkillKey.Write(ref writer, GetSpan_MaxFloor());
        writer.Write(value.MaxFloor);
        SkillKey.Write(ref writer, GetSpan_AddEffectFlys());
        SkillRecordFormat.Write(ref writer, value.AddEffectFlys, options);
        SkillKey.Write(ref writer, GetSpan_BuffCopyData());
        SkillRecordFormat.Write(ref writer, value.BuffCopyData, options);
        SkillKey.Write(ref writer, GetSpan_BuffLabels());
        SkillRecordFormat.Write(ref writer, value.BuffLabels, options);
    }

    public BuffConfig? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // TryReadNil advances only when the next token is nil; otherwise the reader still stands
        // at the start of the map for Enter.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Keys missing from the map leave what the constructor set, so data with fewer entries
        // still loads.
        var value = new BuffConfig();
        // The count is in pairs, not tokens: a pass has to consume exactly one key and one value,
        // or the next pass would take a value for a key.
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Narrows twenty candidates by byte length before any bytes are compared. A 15-byte
            // key, for example, is only checked against RuntimePriority, and a 3-byte key is
            // compared with nothing and skipped.
            switch (key.Length)
            {
                case 2:
                    if (SkillKey.Matches(key, GetSpan_ID()))
                    {
                        // Throws for nil, for a non-integer token and for numbers beyond Int32,
                        // which ends the read of the whole record. If the key occurs twice, the
                        // later number replaces the earlier one.
                        value.ID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Time()))
                    {
                        value.Time = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_States()))
                    {
                        // ReadList is given the list the new record already holds, and its return
                        // value is what the record keeps, so the assignment must not be dropped.
                        value.States = SkillRecordFormat.ReadList(ref reader, value.States, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    // Replace and GroupID are both 7 bytes long, so the content check decides. It
                    // matters for more than the target: one value is read through the options, the
                    // other as a plain integer.
                    if (SkillKey.Matches(key, GetSpan_Replace()))
                    {
                        value.Replace = SkillRecordFormat.Read<BuffReplace>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_GroupID()))
                    {
                        value.GroupID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    // The most crowded length: BuffDesc, IsDebuff, BuffTags and MaxFloor all have
                    // 8 bytes. MaxFloor is reached after three failed comparisons, and any other
                    // 8-byte key after four, ending in Skip.
                    if (SkillKey.Matches(key, GetSpan_BuffDesc()))
                    {
                        value.BuffDesc = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsDebuff()))
                    {
                        // ReadBoolean accepts only the true and false tokens; a 0 or 1 stored as
                        // an integer throws.
                        value.IsDebuff = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_BuffTags()))
                    {
                        value.BuffTags = SkillRecordFormat.Read<BuffTag>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxFloor()))
                    {
                        value.MaxFloor = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    // Three keys share 10 bytes: IsTimeShow holds a boolean, while BattleProp and
                    // BuffLabels hold lists.
                    if (SkillKey.Matches(key, GetSpan_IsTimeShow()))
                    {
                        value.IsTimeShow = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_BattleProp()))
                    {
                        value.BattleProp = SkillRecordFormat.ReadList(ref reader, value.BattleProp, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BuffLabels()))
                    {
                        value.BuffLabels = SkillRecordFormat.ReadList(ref reader, value.BuffLabels, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    // GlobalShows and IsLeaveSave are told apart by content; their values have
                    // different shapes, so a wrong match would fail or misread.
                    if (SkillKey.Matches(key, GetSpan_GlobalShows()))
                    {
                        value.GlobalShows = SkillRecordFormat.ReadList(ref reader, value.GlobalShows, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsLeaveSave()))
                    {
                        value.IsLeaveSave = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    // IsCretDiffer and BuffCopyData both measure 12 bytes.
                    if (SkillKey.Matches(key, GetSpan_IsCretDiffer()))
                    {
                        value.IsCretDiffer = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_BuffCopyData()))
                    {
                        value.BuffCopyData = SkillRecordFormat.ReadList(ref reader, value.BuffCopyData, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 13:
                    // BattleGroupID and AddEffectFlys both measure 13 bytes. BattleGroupID is
                    // separate from the 7-byte GroupID handled above.
                    if (SkillKey.Matches(key, GetSpan_BattleGroupID()))
                    {
                        value.BattleGroupID = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_AddEffectFlys()))
                    {
                        value.AddEffectFlys = SkillRecordFormat.ReadList(ref reader, value.AddEffectFlys, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_RuntimePriority()))
                    {
                        value.RuntimePriority = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_LoopEffectInEditors()))
                    {
                        value.LoopEffectInEditors = SkillRecordFormat.ReadList(ref reader, value.LoopEffectInEditors, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Lengths that no known key has, such as 9 or 14, end here. A new field with
                    // such a length needs its own case, or its value is discarded on reading.
                    reader.Skip();
                    break;
            }
        }
        // Closes what Enter opened, and is reached only after all the pairs have been consumed.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

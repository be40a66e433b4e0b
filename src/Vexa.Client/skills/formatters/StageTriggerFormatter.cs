/*
 * Converts StageTrigger to and from a MessagePack map of four named entries, or nil for a null
 * object. Serialize emits them in a fixed order, and Deserialize accepts any order because it
 * looks up each key by byte length and then by content. Entries it does not recognise are skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class StageTriggerFormatter : IMessagePackFormatter<StageTrigger?>
{
    private static ReadOnlySpan<byte> GetSpan_TriggerCount() => "TriggerCount"u8;

    private static ReadOnlySpan<byte> GetSpan_StageEnum() => "StageEnum"u8;

    private static ReadOnlySpan<byte> GetSpan_IsMsgClient() => "IsMsgClient"u8;

    private static ReadOnlySpan<byte> GetSpan_ConditionGroup() => "ConditionGroup"u8;

    public void Serialize(ref MessagePackWriter writer, StageTrigger? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Four pairs follow, and a reader relies on this count to know where the map ends. Change
        // it together with the writes below.
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_TriggerCount());
        writer.Write(value.TriggerCount);
        SkillKey.Write(ref writer, GetSpan_StageEnum());
        SkillRecordFormat.Write(ref writer, value.StageEnum, options);
        SkillKey.Write(ref writer, GetSpan_IsMsgClient());
        writer.Write(value.IsMsgClient);
        SkillKey.Write(ref writer, GetSpan_ConditionGroup());
        SkillRecordFormat.Write(ref writer, value.ConditionGroup, options);
    }

    public StageTrigger? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        // Sits after the nil check because it expects a map, and is matched by Leave once the
        // pairs are read.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new StageTrigger();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // The four names have four different lengths, 9, 11, 12 and 14, so at most one
            // comparison is made per key. The comparison is still needed, as an unknown key can
            // have the same length.
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_StageEnum()))
                    {
                        // Stored under the key StageEnum but typed TriggerStageEnum, which is the
                        // type SkillRecordFormat has to be asked for.
                        value.StageEnum = SkillRecordFormat.Read<TriggerStageEnum>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_IsMsgClient()))
                    {
                        value.IsMsgClient = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_TriggerCount()))
                    {
                        // Throws if the token is not an integer or does not fit in an int, which
                        // aborts the whole read rather than leaving a default count.
                        value.TriggerCount = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_ConditionGroup()))
                    {
                        // Passes in the list currently on the object and stores the one returned;
                        // dropping the assignment would lose the result whenever ReadList returns
                        // a different list.
                        value.ConditionGroup = SkillRecordFormat.ReadList(ref reader, value.ConditionGroup, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

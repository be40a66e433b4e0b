using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TalentAndSlotFormatter : IMessagePackFormatter<TalentAndSlot?>
{
    private static ReadOnlySpan<byte> GetSpan_SlotID() => "SlotID"u8;

    private static ReadOnlySpan<byte> GetSpan_TalentID() => "TalentID"u8;

    public void Serialize(ref MessagePackWriter writer, TalentAndSlot? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_SlotID());
        writer.Write(value.SlotID);
        SkillKey.Write(ref writer, GetSpan_TalentID());
        writer.Write(value.TalentID);
    }

    public TalentAndSlot? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TalentAndSlot();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_SlotID()))
                    {
                        value.SlotID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_TalentID()))
                    {
                        value.TalentID = reader.ReadInt32();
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

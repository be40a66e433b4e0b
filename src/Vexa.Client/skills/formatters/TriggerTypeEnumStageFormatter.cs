/*
 * Stores a TriggerTypeEnumStage as nil or as a MessagePack map whose single entry, CheckID, is a
 * plain integer. Reading loops over the entries, picks the field by key length and then by key
 * bytes, and passes over the rest.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumStageFormatter : IMessagePackFormatter<TriggerTypeEnumStage?>
{
    private static ReadOnlySpan<byte> GetSpan_CheckID() => "CheckID"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumStage? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_CheckID());
        // Written without the options, as a bare integer; ReadInt32 in Deserialize is its
        // counterpart, so the two have to change together.
        writer.Write(value.CheckID);
    }

    public TriggerTypeEnumStage? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumStage();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 7:
                    if (SkillKey.Matches(key, GetSpan_CheckID()))
                    {
                        // Throws on nil or a number outside the int range. If the key is repeated,
                        // the last value stays.
                        value.CheckID = reader.ReadInt32();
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

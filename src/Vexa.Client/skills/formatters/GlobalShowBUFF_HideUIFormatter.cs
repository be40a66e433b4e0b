/*
 * Stores a GlobalShowBUFF_HideUI as a two-pair MessagePack map, or as nil when the record is null.
 * Both values go through SkillRecordFormat with the serializer options, since neither is written
 * as a plain number here. Reading accepts the pairs in either order and skips unknown ones.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_HideUIFormatter : IMessagePackFormatter<GlobalShowBUFF_HideUI?>
{
    private static ReadOnlySpan<byte> GetSpan_CompOperator() => "CompOperator"u8;

    private static ReadOnlySpan<byte> GetSpan_HideLabels() => "HideLabels"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_HideUI? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Counts the CompOperator and HideLabels pairs; keep it equal to the pairs written below.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_CompOperator());
        SkillRecordFormat.Write(ref writer, value.CompOperator, options);
        SkillKey.Write(ref writer, GetSpan_HideLabels());
        SkillRecordFormat.Write(ref writer, value.HideLabels, options);
    }

    public GlobalShowBUFF_HideUI? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_HideUI();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // The two names differ in length, 10 and 12 bytes, so at most one comparison is made
            // per key.
            switch (key.Length)
            {
                case 10:
                    if (SkillKey.Matches(key, GetSpan_HideLabels()))
                    {
                        // Hands over the record's current list and keeps the one returned.
                        value.HideLabels = SkillRecordFormat.ReadList(ref reader, value.HideLabels, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_CompOperator()))
                    {
                        // The type argument selects how the value is decoded and must fit what
                        // Serialize wrote for this member.
                        value.CompOperator = SkillRecordFormat.Read<CompOperator>(ref reader, options);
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

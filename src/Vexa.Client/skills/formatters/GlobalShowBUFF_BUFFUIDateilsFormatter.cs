/*
 * Stores a GlobalShowBUFF_BUFFUIDateils as a one-pair MessagePack map holding its list, or as nil
 * when the record is null. The list elements are left to SkillRecordFormat, which receives the
 * serializer options in both directions.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_BUFFUIDateilsFormatter : IMessagePackFormatter<GlobalShowBUFF_BUFFUIDateils?>
{
    private static ReadOnlySpan<byte> GetSpan_BUFFUIShowDetailsList() => "BUFFUIShowDetailsList"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_BUFFUIDateils? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_BUFFUIShowDetailsList());
        SkillRecordFormat.Write(ref writer, value.BUFFUIShowDetailsList, options);
    }

    public GlobalShowBUFF_BUFFUIDateils? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_BUFFUIDateils();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // "BUFFUIShowDetailsList" is 21 bytes long, so a renamed key needs a new label
                // here as well.
                case 21:
                    if (SkillKey.Matches(key, GetSpan_BUFFUIShowDetailsList()))
                    {
                        // The list the new record already holds is passed in, and whatever
                        // ReadList returns is assigned back, so the member follows the result even
                        // if it is a different instance.
                        value.BUFFUIShowDetailsList = SkillRecordFormat.ReadList(ref reader, value.BUFFUIShowDetailsList, options);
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

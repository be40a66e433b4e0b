/*
 * Stores EffectTypeClientSummonRemove as a two-entry MessagePack map from member name to value, or
 * as nil when the reference is null. Deserialize builds a new object and fills in Index alone; the
 * GetOutputKey entry that Serialize emits is passed over. Unknown entries are passed over too, so
 * a map with extra names can still be read.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeClientSummonRemoveFormatter : IMessagePackFormatter<EffectTypeClientSummonRemove?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Index() => "Index"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeClientSummonRemove? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Two pairs follow. Adding a member means raising this number, writing its key and value,
        // and adding a read branch under the byte length of its name.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_Index());
        SkillRecordFormat.Write(ref writer, value.Index, options);
    }

    public EffectTypeClientSummonRemove? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeClientSummonRemove();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Index()))
                    {
                        value.Index = SkillRecordFormat.ReadList(ref reader, value.Index, options);
                    }
                    else
                    {
                        // A different five-byte name still has a value behind it, which must be
                        // consumed or the next pass would take that value for a key.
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

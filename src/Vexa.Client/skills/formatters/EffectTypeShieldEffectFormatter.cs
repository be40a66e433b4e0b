/*
 * Converts EffectTypeShieldEffect to and from a MessagePack map that holds a single entry,
 * GetOutputKey, or nil for null. Reading walks the entries only to move past them, so a non-nil
 * record gives a newly constructed object with nothing copied from the data.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeShieldEffectFormatter : IMessagePackFormatter<EffectTypeShieldEffect?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeShieldEffect? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
    }

    public EffectTypeShieldEffect? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeShieldEffect();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // No key is recognised here, GetOutputKey included. Each value is skipped so that
                // the reader ends up just past this record and whatever follows it in the stream
                // can be read correctly.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumCurrEffectIDFormatter : IMessagePackFormatter<TriggerTypeEnumCurrEffectID?>
{
    private static ReadOnlySpan<byte> GetSpan_EffectID() => "EffectID"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumCurrEffectID? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_EffectID());
        writer.Write(value.EffectID);
    }

    public TriggerTypeEnumCurrEffectID? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumCurrEffectID();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_EffectID()))
                    {
                        value.EffectID = reader.ReadInt32();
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

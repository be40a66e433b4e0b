/*
 * Converts EffectTypeClientSummonEffect to and from a MessagePack map keyed by member name, with
 * nil standing for null. Serialize emits the pairs in a fixed order, while Deserialize accepts
 * them in any order, choosing a branch by key length and then by the key itself. GetOutputKey
 * travels one way: it is written, but on reading its value is skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeClientSummonEffectFormatter : IMessagePackFormatter<EffectTypeClientSummonEffect?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Index() => "Index"u8;

    private static ReadOnlySpan<byte> GetSpan_HitEffect() => "HitEffect"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeClientSummonEffect? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Must equal the number of key and value pairs written below; with a different count a
        // reader would stop early or run into the data after this map.
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_Index());
        SkillRecordFormat.Write(ref writer, value.Index, options);
        SkillKey.Write(ref writer, GetSpan_HitEffect());
        SkillRecordFormat.Write(ref writer, value.HitEffect, options);
    }

    public EffectTypeClientSummonEffect? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeClientSummonEffect();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Index()))
                    {
                        // ReadList is also given the list the object holds now, so a repeated
                        // Index key passes in the result of the earlier one.
                        value.Index = SkillRecordFormat.ReadList(ref reader, value.Index, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_HitEffect()))
                    {
                        value.HitEffect = SkillRecordFormat.ReadList(ref reader, value.HitEffect, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // The 12-byte key GetOutputKey ends up here, as do unknown names; skipping
                // consumes exactly one value, which leaves the reader on the next key.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

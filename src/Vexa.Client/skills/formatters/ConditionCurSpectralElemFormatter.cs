/*
 * Writes a ConditionCurSpectralElem as a MessagePack map with the keys Spectral and CheckValue,
 * and rebuilds it by looking the keys up. Null travels as nil. Spectral is encoded through
 * SkillRecordFormat with the given options, CheckValue directly as an integer.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ConditionCurSpectralElemFormatter : IMessagePackFormatter<ConditionCurSpectralElem?>
{
    private static ReadOnlySpan<byte> GetSpan_Spectral() => "Spectral"u8;

    private static ReadOnlySpan<byte> GetSpan_CheckValue() => "CheckValue"u8;

    public void Serialize(ref MessagePackWriter writer, ConditionCurSpectralElem? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The header promises two pairs, so both are written whatever their values; defaults are
        // not left out.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_Spectral());
        SkillRecordFormat.Write(ref writer, value.Spectral, options);
        SkillKey.Write(ref writer, GetSpan_CheckValue());
        writer.Write(value.CheckValue);
    }

    public ConditionCurSpectralElem? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // TryReadNil consumes the nil when it finds one. Otherwise the reader does not move, and
        // Enter sees the start of the map.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new ConditionCurSpectralElem();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_Spectral()))
                    {
                        value.Spectral = SkillRecordFormat.Read<Spectral>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    // The 10 in the case label is the byte length of CheckValue; a key of that
                    // length with other bytes is not an error and has its value skipped.
                    if (SkillKey.Matches(key, GetSpan_CheckValue()))
                    {
                        value.CheckValue = reader.ReadInt32();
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

/*
 * Converts EffectTypeThrowBullet to and from a four-entry MessagePack map keyed by member name,
 * with nil for null. Serialize pairs each name with one value; Deserialize sorts incoming keys by
 * length, checks the name and reads the fitting type, ignoring what it does not recognise.
 * GetOutputKey goes out with the others but is not taken back in.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeThrowBulletFormatter : IMessagePackFormatter<EffectTypeThrowBullet?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_TargetPoint() => "TargetPoint"u8;

    /// <summary>
    /// This exact spelling is what stored data contains, and its 8 characters are what selects the
    /// case in Deserialize, so the two must be changed together.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_MaxHight() => "MaxHight"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeThrowBullet? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Number of pairs below; update it when a member is added or removed.
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_TargetPoint());
        SkillRecordFormat.Write(ref writer, value.TargetPoint, options);
        SkillKey.Write(ref writer, GetSpan_MaxHight());
        writer.Write(value.MaxHight);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeThrowBullet? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeThrowBullet();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_MaxHight()))
                    {
                        // An integer is required: a floating-point value, nil or a number beyond
                        // 32 bits makes this throw.
                        value.MaxHight = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_TargetPoint()))
                    {
                        // The member is called TargetPoint, but its value is an InputKey record,
                        // so it is decoded as that type.
                        value.TargetPoint = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Drops the value of GetOutputKey, whose 12 characters fit none of the cases, and
                // of keys with other unlisted lengths.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Paired with Enter above and placed after the loop, when the counted pairs have been
        // consumed.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

/*
 * Converts AnimatorCustomData to and from a MessagePack map with the entries AnimatorName,
 * FadeDuration and AnimatorSp. A null record is written as nil. Reading goes by key length, then
 * by key bytes, so entry order is free, missing entries leave the constructor's values and unknown
 * ones are dropped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class AnimatorCustomDataFormatter : IMessagePackFormatter<AnimatorCustomData?>
{
    private static ReadOnlySpan<byte> GetSpan_AnimatorName() => "AnimatorName"u8;

    private static ReadOnlySpan<byte> GetSpan_FadeDuration() => "FadeDuration"u8;

    private static ReadOnlySpan<byte> GetSpan_AnimatorSp() => "AnimatorSp"u8;

    public void Serialize(ref MessagePackWriter writer, AnimatorCustomData? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Has to match the three pairs below, which are written even when a member is null or
        // zero.
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_AnimatorName());
        SkillRecordFormat.Write(ref writer, value.AnimatorName, options);
        SkillKey.Write(ref writer, GetSpan_FadeDuration());
        writer.Write(value.FadeDuration);
        SkillKey.Write(ref writer, GetSpan_AnimatorSp());
        SkillRecordFormat.Write(ref writer, value.AnimatorSp, options);
    }

    public AnimatorCustomData? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Consumes the nil only if one is there; otherwise the reader stays at the map header for
        // Enter.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new AnimatorCustomData();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 10:
                    if (SkillKey.Matches(key, GetSpan_AnimatorSp()))
                    {
                        // Passes in the list the record already holds and stores what comes back,
                        // whichever instance that is.
                        value.AnimatorSp = SkillRecordFormat.ReadList(ref reader, value.AnimatorSp, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Two keys share 12 bytes: "FadeDuration" first fails against AnimatorName and
                // then matches the second test, while any other 12-byte key is skipped.
                case 12:
                    if (SkillKey.Matches(key, GetSpan_AnimatorName()))
                    {
                        value.AnimatorName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_FadeDuration()))
                    {
                        // Read directly as an integer, so nil or a fractional number makes the
                        // reader throw and does not fall back to a default.
                        value.FadeDuration = reader.ReadInt32();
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
        // Closes what Enter opened; the nil path returns before Enter and therefore needs no
        // counterpart.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

/*
 * Converts AnimationJson to and from one flat MessagePack map that mixes the clip's own five
 * entries with the timing entries handled by ClipTimingForm. Serialize writes its own pairs first
 * and then lets ClipTimingForm.Write add the rest to the same map. Deserialize tries its own keys
 * by length and bytes, offers any other key to ClipTimingForm.TryRead, and skips the value only if
 * that declines it too.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class AnimationJsonFormatter : IMessagePackFormatter<AnimationJson?>
{
    private static ReadOnlySpan<byte> GetSpan_ClipName() => "ClipName"u8;

    private static ReadOnlySpan<byte> GetSpan_ClipPath() => "ClipPath"u8;

    private static ReadOnlySpan<byte> GetSpan_FootIK() => "FootIK"u8;

    private static ReadOnlySpan<byte> GetSpan_Loop() => "Loop"u8;

    private static ReadOnlySpan<byte> GetSpan_AnimatorCustomData() => "AnimatorCustomData"u8;

    public void Serialize(ref MessagePackWriter writer, AnimationJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Five pairs are written here, so ClipTimingForm.Write has to add exactly seven to reach
        // 12; a change in the number of timing entries must be carried into this count.
        writer.WriteMapHeader(12);
        SkillKey.Write(ref writer, GetSpan_ClipName());
        SkillRecordFormat.Write(ref writer, value.ClipName, options);
        SkillKey.Write(ref writer, GetSpan_ClipPath());
        SkillRecordFormat.Write(ref writer, value.ClipPath, options);
        SkillKey.Write(ref writer, GetSpan_FootIK());
        writer.Write(value.FootIK);
        SkillKey.Write(ref writer, GetSpan_Loop());
        writer.Write(value.Loop);
        SkillKey.Write(ref writer, GetSpan_AnimatorCustomData());
        SkillRecordFormat.Write(ref writer, value.AnimatorCustomData, options);
        // Adds bare pairs without a header of its own, since the timing entries belong to the map
        // opened above.
        ClipTimingForm.Write(ref writer, value);
    }

    public AnimationJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Made before the loop because TryRead fills the timing members straight into this
        // instance.
        var value = new AnimationJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Loop()))
                    {
                        value.Loop = reader.ReadInt32();
                    }
                    else
                    {
                        // A timing key of the same length as one of the clip's own keys arrives in
                        // that key's case and not in the default one, so each case has to offer
                        // its unmatched keys here.
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            // Relies on TryRead leaving the reader in place when it returns false;
                            // had it consumed the value, this would swallow the next key.
                            reader.Skip();
                        }
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_FootIK()))
                    {
                        value.FootIK = reader.ReadBoolean();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                // "ClipName" and "ClipPath" are both 8 bytes long, so here the byte comparison
                // alone decides between them.
                case 8:
                    if (SkillKey.Matches(key, GetSpan_ClipName()))
                    {
                        value.ClipName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_ClipPath()))
                    {
                        value.ClipPath = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_AnimatorCustomData()))
                    {
                        // A nested record that may be nil, which leaves the member null.
                        value.AnimatorCustomData = SkillRecordFormat.Read<AnimatorCustomData?>(ref reader, options);
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                // Lengths other than 4, 6, 8 and 18 cannot be one of the clip's own keys, so only
                // the timing entries are left to try.
                default:
                    if (!ClipTimingForm.TryRead(key, ref reader, value))
                    {
                        reader.Skip();
                    }
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

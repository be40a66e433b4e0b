/*
 * Converts EffectTypeSingleRandomPoint to and from a five-entry MessagePack map keyed by member
 * name, with nil for null. Nested values go through SkillRecordFormat with the caller's options,
 * while the two distances are plain integers. On read, entries may come in a different order from
 * the one written, because each is found by key length and then by name. GetOutputKey is output
 * only: the reader steps over it.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeSingleRandomPointFormatter : IMessagePackFormatter<EffectTypeSingleRandomPoint?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_SingleCenterPos() => "SingleCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_MinDistance() => "MinDistance"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxDistance() => "MaxDistance"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeSingleRandomPoint? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Must equal the number of key and value pairs written below; each SkillKey.Write has to
        // be followed by exactly one value.
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_SingleCenterPos());
        SkillRecordFormat.Write(ref writer, value.SingleCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_MinDistance());
        writer.Write(value.MinDistance);
        SkillKey.Write(ref writer, GetSpan_MaxDistance());
        writer.Write(value.MaxDistance);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeSingleRandomPoint? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Members whose keys are missing from the data keep whatever the constructor gave them;
        // there is no check that the full set of keys was present.
        var value = new EffectTypeSingleRandomPoint();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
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
                // MinDistance and MaxDistance both have 11 characters, so length alone cannot tell
                // them apart and the names are compared in turn. For example, a MaxDistance key
                // fails the first test, passes the second, and its integer is stored there.
                case 11:
                    if (SkillKey.Matches(key, GetSpan_MinDistance()))
                    {
                        // ReadInt32 throws if the value is nil, is not an integer or does not fit
                        // in 32 bits. The two distances are stored as read, with no check that the
                        // minimum is below the maximum.
                        value.MinDistance = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxDistance()))
                    {
                        value.MaxDistance = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_SingleCenterPos()))
                    {
                        value.SingleCenterPos = SkillRecordFormat.Read<SingleCenterPos>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Handles lengths other than 9, 11 and 15, which includes the 12-character
                // GetOutputKey. Skipping consumes a whole value, nested content included, and
                // keeps keys and values in step.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

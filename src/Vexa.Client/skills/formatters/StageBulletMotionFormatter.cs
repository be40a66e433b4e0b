/*
 * Converts StageBulletMotion to and from a two-entry MessagePack map keyed by name, with nil
 * standing for a null object. Reading matches keys by length and then by bytes, so order does not
 * matter and unknown entries are skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class StageBulletMotionFormatter : IMessagePackFormatter<StageBulletMotion?>
{
    private static ReadOnlySpan<byte> GetSpan_LoopCount() => "LoopCount"u8;

    private static ReadOnlySpan<byte> GetSpan_IsMsgClient() => "IsMsgClient"u8;

    public void Serialize(ref MessagePackWriter writer, StageBulletMotion? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Has to match the two pairs written below; a third property needs a 3 here and its own
        // length case in Deserialize.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_LoopCount());
        writer.Write(value.LoopCount);
        SkillKey.Write(ref writer, GetSpan_IsMsgClient());
        writer.Write(value.IsMsgClient);
    }

    public StageBulletMotion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Starts from the constructor's values, so a map holding only LoopCount leaves IsMsgClient
        // as constructed. If a key occurs twice, the later value overwrites the earlier.
        var value = new StageBulletMotion();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_LoopCount()))
                    {
                        value.LoopCount = reader.ReadInt32();
                    }
                    else
                    {
                        // Consumes the value of an unknown nine-byte key; without it the loop
                        // would read that value as the next key.
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_IsMsgClient()))
                    {
                        value.IsMsgClient = reader.ReadBoolean();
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

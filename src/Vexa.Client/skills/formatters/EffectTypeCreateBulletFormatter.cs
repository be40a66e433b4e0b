/*
 * Carries EffectTypeCreateBullet through MessagePack as a map of six entries labelled with member
 * names, or nil for null. Serialize writes all six, and Deserialize restores five of them, since
 * the GetOutputKey entry matches no case and is skipped. Because entries are found by name, they
 * may come in any order or be absent. Enter and Leave bracket the loop that reads the entries.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeCreateBulletFormatter : IMessagePackFormatter<EffectTypeCreateBullet?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_CenterPosArray() => "CenterPosArray"u8;

    private static ReadOnlySpan<byte> GetSpan_TowardArray() => "TowardArray"u8;

    private static ReadOnlySpan<byte> GetSpan_BulletID() => "BulletID"u8;

    private static ReadOnlySpan<byte> GetSpan_BulletCopyData() => "BulletCopyData"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeCreateBullet? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Written before any pair because MessagePack maps carry their length up front; the six
        // key and value pairs below have to match it.
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_CenterPosArray());
        SkillRecordFormat.Write(ref writer, value.CenterPosArray, options);
        SkillKey.Write(ref writer, GetSpan_TowardArray());
        SkillRecordFormat.Write(ref writer, value.TowardArray, options);
        SkillKey.Write(ref writer, GetSpan_BulletID());
        // The number is written inline, so BulletID needs no formatter from the options.
        writer.Write(value.BulletID);
        SkillKey.Write(ref writer, GetSpan_BulletCopyData());
        SkillRecordFormat.Write(ref writer, value.BulletCopyData, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeCreateBullet? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Created before any key is read, so absent entries simply leave the constructor's values
        // in place.
        var value = new EffectTypeCreateBullet();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_BulletID()))
                    {
                        // Throws if the stored value is nil, is not an integer or does not fit an
                        // int; no default is put in its place.
                        value.BulletID = reader.ReadInt32();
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
                    if (SkillKey.Matches(key, GetSpan_TowardArray()))
                    {
                        value.TowardArray = SkillRecordFormat.Read<TowardArray>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // CenterPosArray and BulletCopyData share the length 14. The first is read as a
                // single object and the second as a list, so a mix-up between them would hand the
                // data to the wrong reader.
                case 14:
                    if (SkillKey.Matches(key, GetSpan_CenterPosArray()))
                    {
                        value.CenterPosArray = SkillRecordFormat.Read<CenterPosArray>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BulletCopyData()))
                    {
                        // Passes in the current BulletCopyData and stores what comes back, so a
                        // second entry with this name starts from the first one's result.
                        value.BulletCopyData = SkillRecordFormat.ReadList(ref reader, value.BulletCopyData, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // GetOutputKey has twelve bytes and no case of that length exists here, so its
                // value is discarded at this point along with unknown names.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Called once after the last pair, to close what Enter opened; the nil path returns before
        // either call.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

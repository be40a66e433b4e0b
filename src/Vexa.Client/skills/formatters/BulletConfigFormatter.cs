/*
 * Reads and writes BulletConfig as a MessagePack map of thirteen string-keyed entries, with nil
 * for a null reference. Integers and booleans use the reader and writer primitives, whereas the
 * description, the height type and the lists pass through SkillRecordFormat together with the
 * options. On reading, the pair count from Enter drives a loop that finds the target property from
 * the key, so entries may come in any order or be absent, and Leave ends the record.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class BulletConfigFormatter : IMessagePackFormatter<BulletConfig?>
{
    private static ReadOnlySpan<byte> GetSpan_ID() => "ID"u8;

    private static ReadOnlySpan<byte> GetSpan_BulletDesc() => "BulletDesc"u8;

    private static ReadOnlySpan<byte> GetSpan_Time() => "Time"u8;

    /// <summary>
    /// The literal is the key as stored and must keep this exact spelling for existing maps to
    /// match. Its 5 bytes also fix the case label that handles it.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_Hight() => "Hight"u8;

    private static ReadOnlySpan<byte> GetSpan_BulletHeightType() => "BulletHeightType"u8;

    private static ReadOnlySpan<byte> GetSpan_AvatarID() => "AvatarID"u8;

    private static ReadOnlySpan<byte> GetSpan_LoopEffectInEditors() => "LoopEffectInEditors"u8;

    private static ReadOnlySpan<byte> GetSpan_GlobalShows() => "GlobalShows"u8;

    private static ReadOnlySpan<byte> GetSpan_IsThrough() => "IsThrough"u8;

    private static ReadOnlySpan<byte> GetSpan_IsClientMove() => "IsClientMove"u8;

    private static ReadOnlySpan<byte> GetSpan_MoveSpeed() => "MoveSpeed"u8;

    private static ReadOnlySpan<byte> GetSpan_BulletCopyData() => "BulletCopyData"u8;

    private static ReadOnlySpan<byte> GetSpan_BulletLabels() => "BulletLabels"u8;

    public void Serialize(ref MessagePackWriter writer, BulletConfig? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Thirteen pairs follow. Counts up to 15 fit in the header byte itself, here 8D; a count
        // that disagrees with the writes below would make readers lose their place.
        writer.WriteMapHeader(13);
        SkillKey.Write(ref writer, GetSpan_ID());
        // The writer picks the shortest encoding for an integer, so 100 takes one byte and 1000
        // takes three; ReadInt32 accepts either on the way back.
        writer.Write(value.ID);
        SkillKey.Write(ref writer, GetSpan_BulletDesc());
        SkillRecordFormat.Write(ref writer, value.BulletDesc, options);
        SkillKey.Write(ref writer, GetSpan_Time());
        writer.Write(value.Time);
        SkillKey.Write(ref writer, GetSpan_Hight());
        writer.Write(value.Hight);
        SkillKey.Write(ref writer, GetSpan_BulletHeightType());
        // Written through the options, so the encoding of the enum is decided by the formatter
        // found there and must suit the matching Read call in Deserialize.
        SkillRecordFormat.Write(ref writer, value.BulletHeightType, options);
        SkillKey.Write(ref writer, GetSpan_AvatarID());
        writer.Write(value.AvatarID);
        SkillKey.Write(ref writer, GetSpan_LoopEffectInEditors());
        SkillRecordFormat.Write(ref writer, value.LoopEffectInEditors, options);
        SkillKey.Write(ref writer, GetSpan_GlobalShows());
        SkillRecordFormat.Write(ref writer, value.GlobalShows, options);
        SkillKey.Write(ref writer, GetSpan_IsThrough());
        writer.Write(value.IsThrough);
        SkillKey.Write(ref writer, GetSpan_IsClientMove());
        writer.Write(value.IsClientMove);
        SkillKey.Write(ref writer, GetSpan_MoveSpeed());
        writer.Write(value.MoveSpeed);
        SkillKey.Write(ref writer, GetSpan_BulletCopyData());
        SkillRecordFormat.Write(ref writer, value.BulletCopyData, options);
        SkillKey.Write(ref writer, GetSpan_BulletLabels());
        SkillRecordFormat.Write(ref writer, value.BulletLabels, options);
    }

    public BulletConfig? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Has to come before Enter, because a nil token is not a map and carries no pair count.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // The defaults for absent keys come from this constructor call; nothing below checks that
        // all thirteen keys were present.
        var value = new BulletConfig();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Picks candidates by the key's byte length, so a changed literal may also need to
            // move to another case. BulletDesc, for instance, is found only under 10.
            switch (key.Length)
            {
                case 2:
                    if (SkillKey.Matches(key, GetSpan_ID()))
                    {
                        value.ID = reader.ReadInt32();
                    }
                    else
                    {
                        // A 2-byte key other than ID is tolerated: its value is passed over and
                        // the loop stays aligned on the next key.
                        reader.Skip();
                    }
                    break;
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Time()))
                    {
                        value.Time = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Hight()))
                    {
                        value.Hight = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_AvatarID()))
                    {
                        value.AvatarID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    // IsThrough and MoveSpeed share 9 bytes but differ in type; reading one as the
                    // other would throw, so the bytes are compared first.
                    if (SkillKey.Matches(key, GetSpan_IsThrough()))
                    {
                        value.IsThrough = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MoveSpeed()))
                    {
                        value.MoveSpeed = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_BulletDesc()))
                    {
                        value.BulletDesc = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_GlobalShows()))
                    {
                        // The list already on the record goes in as an argument, and whatever
                        // ReadList returns replaces it.
                        value.GlobalShows = SkillRecordFormat.ReadList(ref reader, value.GlobalShows, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    // IsClientMove and BulletLabels are both 12 bytes long, one a boolean and the
                    // other a list.
                    if (SkillKey.Matches(key, GetSpan_IsClientMove()))
                    {
                        value.IsClientMove = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_BulletLabels()))
                    {
                        value.BulletLabels = SkillRecordFormat.ReadList(ref reader, value.BulletLabels, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_BulletCopyData()))
                    {
                        value.BulletCopyData = SkillRecordFormat.ReadList(ref reader, value.BulletCopyData, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_BulletHeightType()))
                    {
                        // The type argument selects the enum's formatter, unlike the integer
                        // fields, which bypass the options.
                        value.BulletHeightType = SkillRecordFormat.Read<BulletHeightType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_LoopEffectInEditors()))
                    {
                        value.LoopEffectInEditors = SkillRecordFormat.ReadList(ref reader, value.LoopEffectInEditors, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Takes keys of any length without a case, such as 3 or 20, and consumes their
                    // value unread.
                    reader.Skip();
                    break;
            }
        }
        // Pairs with Enter above; the early return for nil needs no Leave, because Enter has not
        // run by then.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

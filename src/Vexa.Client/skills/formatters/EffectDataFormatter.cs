/*
 * Converts an EffectData to and from a MessagePack map with sixteen named entries. Integers and
 * booleans are written directly, while strings, arrays, enums, the nested effect and the key lists
 * go through SkillRecordFormat with the caller's options. Deserialize creates an object, then for
 * each pair reads the key, narrows it by length, confirms it by bytes and reads the value with the
 * method that suits the property. InputKeys and OutputKeys are read by ReadList, which also
 * receives the list the object already holds. Unknown keys are skipped and missing ones leave the
 * constructor's values.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectDataFormatter : IMessagePackFormatter<EffectData?>
{
    private static ReadOnlySpan<byte> GetSpan_EffectID() => "EffectID"u8;

    private static ReadOnlySpan<byte> GetSpan_Desc() => "Desc"u8;

    private static ReadOnlySpan<byte> GetSpan_Next() => "Next"u8;

    private static ReadOnlySpan<byte> GetSpan_ServerPreTime() => "ServerPreTime"u8;

    private static ReadOnlySpan<byte> GetSpan_ClientDelayTime() => "ClientDelayTime"u8;

    private static ReadOnlySpan<byte> GetSpan_ServerNextDelayTime() => "ServerNextDelayTime"u8;

    private static ReadOnlySpan<byte> GetSpan_SaveSkill() => "SaveSkill"u8;

    private static ReadOnlySpan<byte> GetSpan_IsStageCancel() => "IsStageCancel"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectLabels() => "EffectLabels"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectType() => "EffectType"u8;

    private static ReadOnlySpan<byte> GetSpan_BaseEffect() => "BaseEffect"u8;

    private static ReadOnlySpan<byte> GetSpan_InputKeys() => "InputKeys"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKeys() => "OutputKeys"u8;

    private static ReadOnlySpan<byte> GetSpan_ServerExecuteTime() => "ServerExecuteTime"u8;

    /// <summary>
    /// The bytes are the name used in stored data, exactly as spelled here. Respelling the key
    /// would make Deserialize skip the value in data already written.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_ClinetExecuteTime() => "ClinetExecuteTime"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectEndTime() => "EffectEndTime"u8;

    public void Serialize(ref MessagePackWriter writer, EffectData? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Sixteen matches the pairs written below, one for each key defined above. A new property
        // needs a key, a higher count, a write and a case in Deserialize.
        writer.WriteMapHeader(16);
        SkillKey.Write(ref writer, GetSpan_EffectID());
        writer.Write(value.EffectID);
        SkillKey.Write(ref writer, GetSpan_Desc());
        SkillRecordFormat.Write(ref writer, value.Desc, options);
        SkillKey.Write(ref writer, GetSpan_Next());
        // Next may be null, as the nullable type on the reading side shows. Its pair is still
        // written, since the header has already counted it.
        SkillRecordFormat.Write(ref writer, value.Next, options);
        SkillKey.Write(ref writer, GetSpan_ServerPreTime());
        writer.Write(value.ServerPreTime);
        SkillKey.Write(ref writer, GetSpan_ClientDelayTime());
        writer.Write(value.ClientDelayTime);
        SkillKey.Write(ref writer, GetSpan_ServerNextDelayTime());
        writer.Write(value.ServerNextDelayTime);
        SkillKey.Write(ref writer, GetSpan_SaveSkill());
        writer.Write(value.SaveSkill);
        SkillKey.Write(ref writer, GetSpan_IsStageCancel());
        writer.Write(value.IsStageCancel);
        SkillKey.Write(ref writer, GetSpan_EffectLabels());
        SkillRecordFormat.Write(ref writer, value.EffectLabels, options);
        SkillKey.Write(ref writer, GetSpan_EffectType());
        SkillRecordFormat.Write(ref writer, value.EffectType, options);
        SkillKey.Write(ref writer, GetSpan_BaseEffect());
        SkillRecordFormat.Write(ref writer, value.BaseEffect, options);
        SkillKey.Write(ref writer, GetSpan_InputKeys());
        // InputKeys and OutputKeys are written by the same call as other values but read back
        // through ReadList, so the two sides have to agree on the list encoding.
        SkillRecordFormat.Write(ref writer, value.InputKeys, options);
        SkillKey.Write(ref writer, GetSpan_OutputKeys());
        SkillRecordFormat.Write(ref writer, value.OutputKeys, options);
        SkillKey.Write(ref writer, GetSpan_ServerExecuteTime());
        writer.Write(value.ServerExecuteTime);
        SkillKey.Write(ref writer, GetSpan_ClinetExecuteTime());
        writer.Write(value.ClinetExecuteTime);
        SkillKey.Write(ref writer, GetSpan_EffectEndTime());
        writer.Write(value.EffectEndTime);
    }

    public EffectData? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        // Enter turns the map header into a pair count, and Leave must follow once the pairs are
        // read. Nil has already been returned as null by this point.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectData();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Several keys share a length, so a case may hold up to three comparisons. Lengths are
            // in UTF-8 bytes, which equal the character counts here because the keys are ASCII.
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Desc()))
                    {
                        value.Desc = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Next()))
                    {
                        // Desc and Next are both 4 bytes long but differ in type, so the
                        // comparison must come before the read: one expects a string, the other an
                        // int array.
                        value.Next = SkillRecordFormat.Read<int[]?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_EffectID()))
                    {
                        // Throws when the value is not an integer or exceeds the Int32 range, so
                        // such data gives no partly filled object to the caller.
                        value.EffectID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_SaveSkill()))
                    {
                        value.SaveSkill = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_InputKeys()))
                    {
                        // The current list is passed in and the result assigned back, so what the
                        // constructor put in InputKeys can affect the read. SaveSkill has the same
                        // 9-byte length and is tested first.
                        value.InputKeys = SkillRecordFormat.ReadList(ref reader, value.InputKeys, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Three keys have 10 bytes: EffectType, BaseEffect and OutputKeys. For
                // "OutputKeys" the first two tests fail and the third reads the list.
                case 10:
                    if (SkillKey.Matches(key, GetSpan_EffectType()))
                    {
                        value.EffectType = SkillRecordFormat.Read<EffectType>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BaseEffect()))
                    {
                        // BaseEffect is read by its declared type BaseEffectType. EffectType is
                        // not consulted, so the two entries can arrive in either order.
                        value.BaseEffect = SkillRecordFormat.Read<BaseEffectType?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_OutputKeys()))
                    {
                        value.OutputKeys = SkillRecordFormat.ReadList(ref reader, value.OutputKeys, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_EffectLabels()))
                    {
                        value.EffectLabels = SkillRecordFormat.Read<EffectLabel[]?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // ServerPreTime, IsStageCancel and EffectEndTime are all 13 bytes long. The middle
                // one is a boolean, and ReadBoolean would throw on an integer, so each read must
                // stay with its own key.
                case 13:
                    if (SkillKey.Matches(key, GetSpan_ServerPreTime()))
                    {
                        value.ServerPreTime = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsStageCancel()))
                    {
                        value.IsStageCancel = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_EffectEndTime()))
                    {
                        value.EffectEndTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_ClientDelayTime()))
                    {
                        value.ClientDelayTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // ServerExecuteTime and ClinetExecuteTime have equal length and the same type, so
                // a mix-up here would swap two values without raising an error.
                case 17:
                    if (SkillKey.Matches(key, GetSpan_ServerExecuteTime()))
                    {
                        value.ServerExecuteTime = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ClinetExecuteTime()))
                    {
                        value.ClinetExecuteTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_ServerNextDelayTime()))
                    {
                        value.ServerNextDelayTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Covers lengths that no key has, such as 5 or 11. Skip consumes the value so that
                // the next pass starts on a key.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Balances Enter after the last pair. The times and ids are returned as read, with no
        // range or consistency check.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

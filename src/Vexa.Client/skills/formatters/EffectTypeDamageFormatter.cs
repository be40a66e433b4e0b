/*
 * Moves EffectTypeDamage in and out of MessagePack as a map of eleven named entries, with nil for
 * null. Serialize writes integers and flags directly and passes lists, arrays, strings and key
 * objects to SkillRecordFormat. Deserialize creates the object, then for each pair picks a case by
 * key length and compares names inside it, as several names share a length. Ten members are
 * restored, and GetOutputKey is skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeDamageFormatter : IMessagePackFormatter<EffectTypeDamage?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupID() => "GroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupIDKey() => "GroupIDKey"u8;

    private static ReadOnlySpan<byte> GetSpan_FlutteringWordsID() => "FlutteringWordsID"u8;

    /// <summary>
    /// Begins with a lower-case i, unlike the other names here; the spelling is part of the stored
    /// format, so changing its case would stop existing data from matching.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_isActor() => "isActor"u8;

    private static ReadOnlySpan<byte> GetSpan_HitEffect() => "HitEffect"u8;

    private static ReadOnlySpan<byte> GetSpan_IsSpecial() => "IsSpecial"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EventName() => "EventName"u8;

    private static ReadOnlySpan<byte> GetSpan_EventID() => "EventID"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeDamage? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Eleven pairs follow, and a new member must be counted here as well as written below and
        // matched in Deserialize.
        writer.WriteMapHeader(11);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
        SkillKey.Write(ref writer, GetSpan_GroupID());
        writer.Write(value.GroupID);
        SkillKey.Write(ref writer, GetSpan_GroupIDKey());
        SkillRecordFormat.Write(ref writer, value.GroupIDKey, options);
        SkillKey.Write(ref writer, GetSpan_FlutteringWordsID());
        writer.Write(value.FlutteringWordsID);
        SkillKey.Write(ref writer, GetSpan_isActor());
        writer.Write(value.isActor);
        SkillKey.Write(ref writer, GetSpan_HitEffect());
        SkillRecordFormat.Write(ref writer, value.HitEffect, options);
        SkillKey.Write(ref writer, GetSpan_IsSpecial());
        writer.Write(value.IsSpecial);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EventName());
        SkillRecordFormat.Write(ref writer, value.EventName, options);
        SkillKey.Write(ref writer, GetSpan_EventID());
        // Last of the eleven pairs. The reader does not rely on this position, as it looks entries
        // up by name.
        writer.Write(value.EventID);
    }

    public EffectTypeDamage? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        // Enter yields the number of pairs that drives the loop and must come after the nil check,
        // because nil is not a map.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeDamage();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // GroupID, isActor and EventID all have seven bytes but are read as int, bool and
                // uint, so the name decides which reader call is valid.
                case 7:
                    if (SkillKey.Matches(key, GetSpan_GroupID()))
                    {
                        value.GroupID = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_isActor()))
                    {
                        value.isActor = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_EventID()))
                    {
                        // Read as unsigned, unlike GroupID: a value such as 3000000000 fits here
                        // but would overflow ReadInt32, while a negative one throws.
                        value.EventID = reader.ReadUInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Four names are nine bytes long: HitEffect, IsSpecial, OutputKey and EventName.
                // They are tested one after another, and only the matching branch touches the
                // value.
                case 9:
                    if (SkillKey.Matches(key, GetSpan_HitEffect()))
                    {
                        // Hands over the present HitEffect list and keeps the returned one, so the
                        // assignment is needed even if the list was already set.
                        value.HitEffect = SkillRecordFormat.ReadList(ref reader, value.HitEffect, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsSpecial()))
                    {
                        value.IsSpecial = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_EventName()))
                    {
                        // Goes through SkillRecordFormat as a nullable string, so the options take
                        // part in how the text is read.
                        value.EventName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_GroupIDKey()))
                    {
                        value.GroupIDKey = SkillRecordFormat.Read<InputKey[]?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // EffectTargetArray and FlutteringWordsID both have seventeen bytes; the first is
                // an object and the second a plain int.
                case 17:
                    if (SkillKey.Matches(key, GetSpan_EffectTargetArray()))
                    {
                        // Despite the Array in its name, a single InputKey is read here, whereas
                        // GroupIDKey is the member read as an InputKey array.
                        value.EffectTargetArray = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_FlutteringWordsID()))
                    {
                        value.FlutteringWordsID = reader.ReadInt32();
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
        // Runs after the last pair on the normal path only; a throwing read leaves the method
        // without reaching it, and no partly filled object is returned.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

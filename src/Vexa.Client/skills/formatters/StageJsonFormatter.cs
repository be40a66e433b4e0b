/*
 * Converts StageJson, a stage with its timing, type-specific parts and clip lists, to and from a
 * MessagePack map of 17 named entries. Simple integers are handled by the writer and reader
 * directly, while nested objects and lists go through SkillRecordFormat with the caller's options.
 * Serialize writes a fixed sequence; Deserialize takes keys in any order, narrowing by byte length
 * before comparing names. Keys it does not know are skipped with their values, and missing ones
 * keep what the constructor assigned. Enter and Leave bracket the reading of the map.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class StageJsonFormatter : IMessagePackFormatter<StageJson?>
{
    /// <summary>
    /// Name bytes are shared by both directions, so the key written and the key recognised cannot
    /// drift apart. The length of the text also decides which case in Deserialize must test it.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_Start() => "Start"u8;

    private static ReadOnlySpan<byte> GetSpan_End() => "End"u8;

    private static ReadOnlySpan<byte> GetSpan_Duration() => "Duration"u8;

    private static ReadOnlySpan<byte> GetSpan_StageID() => "StageID"u8;

    private static ReadOnlySpan<byte> GetSpan_StageType() => "StageType"u8;

    private static ReadOnlySpan<byte> GetSpan_StageNormal() => "StageNormal"u8;

    private static ReadOnlySpan<byte> GetSpan_StageBulletMotion() => "StageBulletMotion"u8;

    private static ReadOnlySpan<byte> GetSpan_StageTrigger() => "StageTrigger"u8;

    private static ReadOnlySpan<byte> GetSpan_StageBUFFStart() => "StageBUFFStart"u8;

    private static ReadOnlySpan<byte> GetSpan_StageBUFFEnd() => "StageBUFFEnd"u8;

    private static ReadOnlySpan<byte> GetSpan_StagePassiveEnd() => "StagePassiveEnd"u8;

    private static ReadOnlySpan<byte> GetSpan_Effects() => "Effects"u8;

    private static ReadOnlySpan<byte> GetSpan_Fxs() => "Fxs"u8;

    private static ReadOnlySpan<byte> GetSpan_Sounds() => "Sounds"u8;

    private static ReadOnlySpan<byte> GetSpan_Cameras() => "Cameras"u8;

    private static ReadOnlySpan<byte> GetSpan_ShakeCameras() => "ShakeCameras"u8;

    private static ReadOnlySpan<byte> GetSpan_Animations() => "Animations"u8;

    public void Serialize(ref MessagePackWriter writer, StageJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Counts the pairs below: five for timing and identity, six for the stage parts, and six
        // for the lists, which makes 17. The number is fixed, so no pair may be left out
        // conditionally.
        writer.WriteMapHeader(17);
        SkillKey.Write(ref writer, GetSpan_Start());
        writer.Write(value.Start);
        SkillKey.Write(ref writer, GetSpan_End());
        writer.Write(value.End);
        SkillKey.Write(ref writer, GetSpan_Duration());
        writer.Write(value.Duration);
        SkillKey.Write(ref writer, GetSpan_StageID());
        writer.Write(value.StageID);
        SkillKey.Write(ref writer, GetSpan_StageType());
        // StageType is not a plain integer to this code, so it is passed to SkillRecordFormat with
        // the options, and Deserialize reads it back the same way as StageType.
        SkillRecordFormat.Write(ref writer, value.StageType, options);
        SkillKey.Write(ref writer, GetSpan_StageNormal());
        // The key is written even when StageNormal is null, because the header has already counted
        // the pair. The same holds for the other stage parts that follow.
        SkillRecordFormat.Write(ref writer, value.StageNormal, options);
        SkillKey.Write(ref writer, GetSpan_StageBulletMotion());
        SkillRecordFormat.Write(ref writer, value.StageBulletMotion, options);
        SkillKey.Write(ref writer, GetSpan_StageTrigger());
        SkillRecordFormat.Write(ref writer, value.StageTrigger, options);
        SkillKey.Write(ref writer, GetSpan_StageBUFFStart());
        SkillRecordFormat.Write(ref writer, value.StageBUFFStart, options);
        SkillKey.Write(ref writer, GetSpan_StageBUFFEnd());
        SkillRecordFormat.Write(ref writer, value.StageBUFFEnd, options);
        SkillKey.Write(ref writer, GetSpan_StagePassiveEnd());
        SkillRecordFormat.Write(ref writer, value.StagePassiveEnd, options);
        SkillKey.Write(ref writer, GetSpan_Effects());
        // Lists are written with the same Write call as single objects, but they are read with
        // ReadList, which also receives the list already on the object.
        SkillRecordFormat.Write(ref writer, value.Effects, options);
        SkillKey.Write(ref writer, GetSpan_Fxs());
        SkillRecordFormat.Write(ref writer, value.Fxs, options);
        SkillKey.Write(ref writer, GetSpan_Sounds());
        SkillRecordFormat.Write(ref writer, value.Sounds, options);
        SkillKey.Write(ref writer, GetSpan_Cameras());
        SkillRecordFormat.Write(ref writer, value.Cameras, options);
        SkillKey.Write(ref writer, GetSpan_ShakeCameras());
        SkillRecordFormat.Write(ref writer, value.ShakeCameras, options);
        SkillKey.Write(ref writer, GetSpan_Animations());
        SkillRecordFormat.Write(ref writer, value.Animations, options);
    }

    public StageJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Mirrors the nil written for a null stage. Any other token is left in place for Enter.
        if (reader.TryReadNil())
        {
            return null;
        }
        // The returned count is the number of pairs the data claims, not a fixed 17, so maps with
        // fewer or more entries are read to their own end.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new StageJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Dispatching on length keeps the comparisons per key to three at most. For example,
            // Cameras has seven bytes, so it is tested against StageID and Effects before it
            // matches, and against nothing else.
            switch (key.Length)
            {
                case 3:
                    if (SkillKey.Matches(key, GetSpan_End()))
                    {
                        value.End = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_Fxs()))
                    {
                        // ReadList gets the current list and its result is assigned back, so the
                        // property holds whatever it returns. On a repeated Fxs key, the list
                        // passed in is the one left by the first occurrence.
                        value.Fxs = SkillRecordFormat.ReadList(ref reader, value.Fxs, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Start()))
                    {
                        value.Start = reader.ReadInt32();
                    }
                    else
                    {
                        // Advances past one complete value of whatever shape, so an unknown
                        // five-byte key cannot shift the keys after it.
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Sounds()))
                    {
                        value.Sounds = SkillRecordFormat.ReadList(ref reader, value.Sounds, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // An integer and two lists share this length. The comparison must therefore
                // succeed before a read method is chosen, since ReadInt32 would throw on an array.
                case 7:
                    if (SkillKey.Matches(key, GetSpan_StageID()))
                    {
                        value.StageID = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_Effects()))
                    {
                        value.Effects = SkillRecordFormat.ReadList(ref reader, value.Effects, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Cameras()))
                    {
                        value.Cameras = SkillRecordFormat.ReadList(ref reader, value.Cameras, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_Duration()))
                    {
                        value.Duration = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_StageType()))
                    {
                        value.StageType = SkillRecordFormat.Read<StageType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_Animations()))
                    {
                        value.Animations = SkillRecordFormat.ReadList(ref reader, value.Animations, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_StageNormal()))
                    {
                        // The nullable type argument allows a stage without this part to come back
                        // as null, in line with StageNormalFormatter, which turns nil into null.
                        value.StageNormal = SkillRecordFormat.Read<StageNormal?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // StageTrigger, StageBUFFEnd and ShakeCameras are all twelve bytes. StageBUFFEnd
                // is two bytes shorter than StageBUFFStart, which is why the start and end parts
                // sit in different cases.
                case 12:
                    if (SkillKey.Matches(key, GetSpan_StageTrigger()))
                    {
                        value.StageTrigger = SkillRecordFormat.Read<StageTrigger?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_StageBUFFEnd()))
                    {
                        value.StageBUFFEnd = SkillRecordFormat.Read<StageBUFFEnd?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_ShakeCameras()))
                    {
                        value.ShakeCameras = SkillRecordFormat.ReadList(ref reader, value.ShakeCameras, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_StageBUFFStart()))
                    {
                        value.StageBUFFStart = SkillRecordFormat.Read<StageBUFFStart?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_StagePassiveEnd()))
                    {
                        value.StagePassiveEnd = SkillRecordFormat.Read<StagePassiveEnd?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // The longest name known here, at seventeen bytes. StageBulletMotion also begins
                // with Stage like many others, but matching is on the whole key, so shared
                // prefixes cause no confusion.
                case 17:
                    if (SkillKey.Matches(key, GetSpan_StageBulletMotion()))
                    {
                        value.StageBulletMotion = SkillRecordFormat.Read<StageBulletMotion?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Covers lengths with no known name, such as 4, 13 or 16. A future property with
                // one of those lengths needs a new case, or its data is silently dropped on load.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Closes what Enter opened, once the loop has used up the counted pairs. The nil path
        // returns earlier and never opens anything.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

/*
 * Converts a ShapeSerialize to and from a nine-entry MessagePack map: a ShapeType value plus eight
 * separate shape properties. Each value is handed to SkillRecordFormat together with the options,
 * so this code decides only the key names, their order and which property a key belongs to.
 * Deserialize groups the keys by byte length, then compares bytes, and skips what it does not
 * recognise. ShapeType does not steer any of this: the shape properties are written and read
 * independently of it.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ShapeSerializeFormatter : IMessagePackFormatter<ShapeSerialize?>
{
    private static ReadOnlySpan<byte> GetSpan_ShapeType() => "ShapeType"u8;

    private static ReadOnlySpan<byte> GetSpan_Round() => "Round"u8;

    private static ReadOnlySpan<byte> GetSpan_HollowCircle() => "HollowCircle"u8;

    private static ReadOnlySpan<byte> GetSpan_Sector() => "Sector"u8;

    private static ReadOnlySpan<byte> GetSpan_RingFan() => "RingFan"u8;

    private static ReadOnlySpan<byte> GetSpan_Arrow() => "Arrow"u8;

    private static ReadOnlySpan<byte> GetSpan_Rect() => "Rect"u8;

    private static ReadOnlySpan<byte> GetSpan_RotRoute() => "RotRoute"u8;

    private static ReadOnlySpan<byte> GetSpan_PosRoute() => "PosRoute"u8;

    public void Serialize(ref MessagePackWriter writer, ShapeSerialize? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The count is constant because the entries below are written unconditionally. Making one
        // conditional, say to leave out an unset shape, would require computing this number first.
        writer.WriteMapHeader(9);
        SkillKey.Write(ref writer, GetSpan_ShapeType());
        SkillRecordFormat.Write(ref writer, value.ShapeType, options);
        SkillKey.Write(ref writer, GetSpan_Round());
        // The key is written even when the property is null, so the value call must follow it in
        // every case to complete the pair.
        SkillRecordFormat.Write(ref writer, value.Round, options);
        SkillKey.Write(ref writer, GetSpan_HollowCircle());
        SkillRecordFormat.Write(ref writer, value.HollowCircle, options);
        SkillKey.Write(ref writer, GetSpan_Sector());
        SkillRecordFormat.Write(ref writer, value.Sector, options);
        SkillKey.Write(ref writer, GetSpan_RingFan());
        SkillRecordFormat.Write(ref writer, value.RingFan, options);
        SkillKey.Write(ref writer, GetSpan_Arrow());
        SkillRecordFormat.Write(ref writer, value.Arrow, options);
        SkillKey.Write(ref writer, GetSpan_Rect());
        SkillRecordFormat.Write(ref writer, value.Rect, options);
        SkillKey.Write(ref writer, GetSpan_RotRoute());
        SkillRecordFormat.Write(ref writer, value.RotRoute, options);
        SkillKey.Write(ref writer, GetSpan_PosRoute());
        SkillRecordFormat.Write(ref writer, value.PosRoute, options);
    }

    public ShapeSerialize? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // A shape whose key is absent from the map keeps whatever this constructor assigned.
        var value = new ShapeSerialize();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // The cases are the byte lengths of the nine names, for example Rect is 4 and
            // HollowCircle is 12. If a name is changed, its branch must move to the matching case,
            // otherwise the key would be written but skipped on reading.
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Rect()))
                    {
                        // The type argument has to correspond to what Serialize wrote under this
                        // key, since the key alone carries no type information.
                        value.Rect = SkillRecordFormat.Read<ShapeRect>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Round and Arrow share length 5 and are told apart by their bytes.
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Round()))
                    {
                        value.Round = SkillRecordFormat.Read<ShapeRound>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Arrow()))
                    {
                        value.Arrow = SkillRecordFormat.Read<ShapeArrow>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Sector()))
                    {
                        value.Sector = SkillRecordFormat.Read<ShapeSector>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_RingFan()))
                    {
                        value.RingFan = SkillRecordFormat.Read<ShapeRingFan>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // RotRoute and PosRoute are both 8 bytes long. For a PosRoute key the first
                // comparison fails, the second succeeds, and the value is read as a ShapePosRoute.
                case 8:
                    if (SkillKey.Matches(key, GetSpan_RotRoute()))
                    {
                        value.RotRoute = SkillRecordFormat.Read<ShapeRotRoute>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_PosRoute()))
                    {
                        value.PosRoute = SkillRecordFormat.Read<ShapePosRoute>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_ShapeType()))
                    {
                        // Shape is the type of the selector itself, unlike the Shape-prefixed
                        // types read in the other cases. It goes through SkillRecordFormat rather
                        // than a direct integer read, matching the write side.
                        value.ShapeType = SkillRecordFormat.Read<Shape>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_HollowCircle()))
                    {
                        value.HollowCircle = SkillRecordFormat.Read<ShapeHollowCircle>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Takes in lengths with no known name, such as 10 or 11. Skip steps over a whole
                // value, including a nested map, so the next read starts on a key.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Paired with Enter and reached only after the declared entries have been consumed; an
        // exception in the loop bypasses it.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

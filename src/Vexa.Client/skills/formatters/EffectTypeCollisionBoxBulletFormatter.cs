/*
 * Maps EffectTypeCollisionBoxBullet to a MessagePack map of twelve named entries and back, using
 * nil for a null reference. Flags and integers go straight through the writer and reader, while
 * the other members are handed to SkillRecordFormat together with the options. Deserialize first
 * switches on the byte length of each key and compares names only within that length, so entry
 * order does not matter. GetOutputKey is written without being read back, so a round trip does not
 * carry it into the new object.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeCollisionBoxBulletFormatter : IMessagePackFormatter<EffectTypeCollisionBoxBullet?>
{
    /// <summary>
    /// The u8 literal is UTF-8 data held in the assembly, so returning it as a span allocates
    /// nothing; the same holds for the name spans below.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_CenterPosArray() => "CenterPosArray"u8;

    private static ReadOnlySpan<byte> GetSpan_TowardArray() => "TowardArray"u8;

    private static ReadOnlySpan<byte> GetSpan_Shape() => "Shape"u8;

    private static ReadOnlySpan<byte> GetSpan_CollisionTarget() => "CollisionTarget"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxTar() => "MaxTar"u8;

    private static ReadOnlySpan<byte> GetSpan_BulletLabels() => "BulletLabels"u8;

    private static ReadOnlySpan<byte> GetSpan_IsSettleHit() => "IsSettleHit"u8;

    private static ReadOnlySpan<byte> GetSpan_IsForewarn() => "IsForewarn"u8;

    private static ReadOnlySpan<byte> GetSpan_ForewarnTime() => "ForewarnTime"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    /// <summary>
    /// Despite its Is prefix this entry is no boolean: it is read back as an OutputKey, through
    /// SkillRecordFormat.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_IsNoDuplicationKey() => "IsNoDuplicationKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeCollisionBoxBullet? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Twelve pairs follow, GetOutputKey included even though the reader drops it. The count
        // has to change with any pair added or removed below.
        writer.WriteMapHeader(12);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_CenterPosArray());
        SkillRecordFormat.Write(ref writer, value.CenterPosArray, options);
        SkillKey.Write(ref writer, GetSpan_TowardArray());
        SkillRecordFormat.Write(ref writer, value.TowardArray, options);
        SkillKey.Write(ref writer, GetSpan_Shape());
        SkillRecordFormat.Write(ref writer, value.Shape, options);
        SkillKey.Write(ref writer, GetSpan_CollisionTarget());
        SkillRecordFormat.Write(ref writer, value.CollisionTarget, options);
        SkillKey.Write(ref writer, GetSpan_MaxTar());
        // Written directly as a MessagePack integer, without going through the options, and read
        // back with ReadInt32.
        writer.Write(value.MaxTar);
        SkillKey.Write(ref writer, GetSpan_BulletLabels());
        SkillRecordFormat.Write(ref writer, value.BulletLabels, options);
        SkillKey.Write(ref writer, GetSpan_IsSettleHit());
        writer.Write(value.IsSettleHit);
        SkillKey.Write(ref writer, GetSpan_IsForewarn());
        writer.Write(value.IsForewarn);
        SkillKey.Write(ref writer, GetSpan_ForewarnTime());
        writer.Write(value.ForewarnTime);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
        SkillKey.Write(ref writer, GetSpan_IsNoDuplicationKey());
        SkillRecordFormat.Write(ref writer, value.IsNoDuplicationKey, options);
    }

    public EffectTypeCollisionBoxBullet? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // TryReadNil advances only when the next token is nil; otherwise the reader stays where it
        // was, ready for Enter to read the map.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeCollisionBoxBullet();
        // Each pass consumes one key and one value. An empty map gives no passes and returns the
        // object as constructed, not null.
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // The case labels are UTF-8 byte counts of the names, for example Shape is 5 and
            // IsNoDuplicationKey is 18. Renaming a member to a name of another length means moving
            // its branch too, or it would fall through to a skip.
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Shape()))
                    {
                        value.Shape = SkillRecordFormat.Read<ShapeSerialize>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_MaxTar()))
                    {
                        // If the same key occurs twice, the later value replaces the earlier one.
                        value.MaxTar = reader.ReadInt32();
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
                case 10:
                    if (SkillKey.Matches(key, GetSpan_IsForewarn()))
                    {
                        // ReadBoolean takes only a MessagePack true or false; an integer 0 or 1
                        // throws instead of being converted.
                        value.IsForewarn = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // TowardArray and IsSettleHit are both eleven bytes long but hold different kinds
                // of value, so the name has to be settled before anything is read.
                case 11:
                    if (SkillKey.Matches(key, GetSpan_TowardArray()))
                    {
                        value.TowardArray = SkillRecordFormat.Read<TowardArray>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsSettleHit()))
                    {
                        value.IsSettleHit = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Three written names have twelve bytes: BulletLabels, ForewarnTime and
                // GetOutputKey. The first two are matched here, and GetOutputKey reaches the skip
                // at the end of this case, not the default one.
                case 12:
                    if (SkillKey.Matches(key, GetSpan_BulletLabels()))
                    {
                        // The list already on the object goes in as an argument and the returned
                        // list is stored back, unlike the plain Read calls, which see only the
                        // reader and options.
                        value.BulletLabels = SkillRecordFormat.ReadList(ref reader, value.BulletLabels, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_ForewarnTime()))
                    {
                        value.ForewarnTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_CenterPosArray()))
                    {
                        value.CenterPosArray = SkillRecordFormat.Read<CenterPosArray>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_CollisionTarget()))
                    {
                        // The type argument is SelectType, not a type named after the member, so
                        // it must stay in step with the declared type of CollisionTarget.
                        value.CollisionTarget = SkillRecordFormat.Read<SelectType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_IsNoDuplicationKey()))
                    {
                        value.IsNoDuplicationKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // A length that no known name has needs no comparison; the value is dropped and
                // reading goes on with the next pair.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

/*
 * Converts SpecEffect to and from a MessagePack map of 21 named entries. Serialize writes the
 * entries in a fixed order, while Deserialize accepts them in any order by switching on the key's
 * byte length and comparing it only with names of that length. Unknown keys are skipped with their
 * values, and absent keys leave the property as the constructor set it. The two methods share the
 * name spans, so a renamed key changes on both sides at once. A null object travels as a single
 * nil instead of a map.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class SpecEffectFormatter : IMessagePackFormatter<SpecEffect?>
{
    /// <summary>
    /// The u8 literal yields a span over constant UTF-8 data, so fetching a name allocates nothing.
    /// These names are the stored format: changing one makes existing data under the old key fall
    /// into the skip path.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_HangPoint() => "HangPoint"u8;

    private static ReadOnlySpan<byte> GetSpan_IsAll() => "IsAll"u8;

    private static ReadOnlySpan<byte> GetSpan_IsSyncBreak() => "IsSyncBreak"u8;

    private static ReadOnlySpan<byte> GetSpan_IsChangeCancel() => "IsChangeCancel"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFaceToBuilder() => "IsFaceToBuilder"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFaceToCamera() => "IsFaceToCamera"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowMove() => "IsFollowMove"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowRot() => "IsFollowRot"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowLoop() => "IsFollowLoop"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowOwnerHide() => "IsFollowOwnerHide"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowOwnerScale() => "IsFollowOwnerScale"u8;

    private static ReadOnlySpan<byte> GetSpan_IsLoop() => "IsLoop"u8;

    private static ReadOnlySpan<byte> GetSpan_XOffset() => "XOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_YOffset() => "YOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_ZOffset() => "ZOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_XOffsetTowards() => "XOffsetTowards"u8;

    private static ReadOnlySpan<byte> GetSpan_YOffsetTowards() => "YOffsetTowards"u8;

    private static ReadOnlySpan<byte> GetSpan_ZOffsetTowards() => "ZOffsetTowards"u8;

    private static ReadOnlySpan<byte> GetSpan_XScale() => "XScale"u8;

    private static ReadOnlySpan<byte> GetSpan_YScale() => "YScale"u8;

    private static ReadOnlySpan<byte> GetSpan_ZScale() => "ZScale"u8;

    public void Serialize(ref MessagePackWriter writer, SpecEffect? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // A map header carries the number of key/value pairs, not of tokens: 21 pairs means 42
        // items follow. Adding or removing a pair below without changing this number leaves the
        // output misaligned for whoever reads it.
        writer.WriteMapHeader(21);
        SkillKey.Write(ref writer, GetSpan_HangPoint());
        // HangPoint goes through SkillRecordFormat with the options, unlike the plain booleans and
        // integers that the writer encodes directly. Deserialize mirrors this choice, and the two
        // must stay matched.
        SkillRecordFormat.Write(ref writer, value.HangPoint, options);
        SkillKey.Write(ref writer, GetSpan_IsAll());
        writer.Write(value.IsAll);
        SkillKey.Write(ref writer, GetSpan_IsSyncBreak());
        writer.Write(value.IsSyncBreak);
        SkillKey.Write(ref writer, GetSpan_IsChangeCancel());
        writer.Write(value.IsChangeCancel);
        SkillKey.Write(ref writer, GetSpan_IsFaceToBuilder());
        writer.Write(value.IsFaceToBuilder);
        SkillKey.Write(ref writer, GetSpan_IsFaceToCamera());
        writer.Write(value.IsFaceToCamera);
        SkillKey.Write(ref writer, GetSpan_IsFollowMove());
        writer.Write(value.IsFollowMove);
        SkillKey.Write(ref writer, GetSpan_IsFollowRot());
        writer.Write(value.IsFollowRot);
        SkillKey.Write(ref writer, GetSpan_IsFollowLoop());
        writer.Write(value.IsFollowLoop);
        SkillKey.Write(ref writer, GetSpan_IsFollowOwnerHide());
        writer.Write(value.IsFollowOwnerHide);
        SkillKey.Write(ref writer, GetSpan_IsFollowOwnerScale());
        // Despite its Is prefix this property is not a boolean: it is read back as
        // SpecEffectScale, so it takes the SkillRecordFormat route rather than writer.Write like
        // its neighbours.
        SkillRecordFormat.Write(ref writer, value.IsFollowOwnerScale, options);
        SkillKey.Write(ref writer, GetSpan_IsLoop());
        writer.Write(value.IsLoop);
        SkillKey.Write(ref writer, GetSpan_XOffset());
        writer.Write(value.XOffset);
        SkillKey.Write(ref writer, GetSpan_YOffset());
        writer.Write(value.YOffset);
        SkillKey.Write(ref writer, GetSpan_ZOffset());
        writer.Write(value.ZOffset);
        SkillKey.Write(ref writer, GetSpan_XOffsetTowards());
        writer.Write(value.XOffsetTowards);
        SkillKey.Write(ref writer, GetSpan_YOffsetTowards());
        writer.Write(value.YOffsetTowards);
        SkillKey.Write(ref writer, GetSpan_ZOffsetTowards());
        writer.Write(value.ZOffsetTowards);
        SkillKey.Write(ref writer, GetSpan_XScale());
        writer.Write(value.XScale);
        SkillKey.Write(ref writer, GetSpan_YScale());
        writer.Write(value.YScale);
        SkillKey.Write(ref writer, GetSpan_ZScale());
        writer.Write(value.ZScale);
    }

    public SpecEffect? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // TryReadNil consumes the token only when it is nil, so for a real map the reader still
        // stands on the header that Enter needs. Returning here also comes before Enter, so no
        // Leave is owed.
        if (reader.TryReadNil())
        {
            return null;
        }
        // Enter supplies the number of pairs that bounds the loop, and Leave closes what it opened
        // after the last pair. Keep the two calls paired if another return is added.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new SpecEffect();
        // Every pass must consume exactly one key and one value. A branch that read nothing, or
        // read twice, would make the next pass take a value for a key.
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Length is a cheap first filter, counted in bytes, and the names are ASCII so it
            // equals the character count. A new property must go under the case for its own
            // length, otherwise its key is never compared and its value is skipped.
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_IsAll()))
                    {
                        value.IsAll = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Four names share six bytes: IsLoop and the three scales. For YScale the first
                // two comparisons fail, the third matches, and the integer is stored.
                case 6:
                    if (SkillKey.Matches(key, GetSpan_IsLoop()))
                    {
                        value.IsLoop = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_XScale()))
                    {
                        // ReadInt32 accepts any MessagePack integer encoding whose value fits in
                        // an int, and throws on other token types, nil included. The scale is thus
                        // carried as a whole number with no conversion here.
                        value.XScale = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_YScale()))
                    {
                        value.YScale = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ZScale()))
                    {
                        value.ZScale = reader.ReadInt32();
                    }
                    else
                    {
                        // The key has the right length but an unknown name. Skip discards the
                        // whole value, nested maps and arrays included, leaving the reader on the
                        // next key.
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_XOffset()))
                    {
                        value.XOffset = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_YOffset()))
                    {
                        value.YOffset = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ZOffset()))
                    {
                        value.ZOffset = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_HangPoint()))
                    {
                        // The type argument selects what SkillRecordFormat reads, and it has to
                        // correspond to the type handed to SkillRecordFormat.Write for this key.
                        value.HangPoint = SkillRecordFormat.Read<HangPoint>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // IsSyncBreak and IsFollowRot are both eleven bytes long, so only the byte
                // comparison tells them apart. The order of the tests does not affect the result,
                // since a key can equal just one name.
                case 11:
                    if (SkillKey.Matches(key, GetSpan_IsSyncBreak()))
                    {
                        value.IsSyncBreak = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsFollowRot()))
                    {
                        value.IsFollowRot = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_IsFollowMove()))
                    {
                        value.IsFollowMove = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsFollowLoop()))
                    {
                        value.IsFollowLoop = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // The fullest bucket, with five names of fourteen bytes: two booleans and three
                // integers. XOffsetTowards is the seven bytes of XOffset plus seven more, which
                // keeps it clear of the plain offsets in case 7.
                case 14:
                    if (SkillKey.Matches(key, GetSpan_IsChangeCancel()))
                    {
                        value.IsChangeCancel = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsFaceToCamera()))
                    {
                        value.IsFaceToCamera = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_XOffsetTowards()))
                    {
                        value.XOffsetTowards = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_YOffsetTowards()))
                    {
                        value.YOffsetTowards = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ZOffsetTowards()))
                    {
                        value.ZOffsetTowards = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_IsFaceToBuilder()))
                    {
                        value.IsFaceToBuilder = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 17:
                    if (SkillKey.Matches(key, GetSpan_IsFollowOwnerHide()))
                    {
                        value.IsFollowOwnerHide = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_IsFollowOwnerScale()))
                    {
                        // Read as SpecEffectScale, not with ReadBoolean as in the seventeen-byte
                        // case above, because the property holds that type and was written through
                        // SkillRecordFormat.
                        value.IsFollowOwnerScale = SkillRecordFormat.Read<SpecEffectScale>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // No known name has this length, for example 8 or 13 bytes, so the value is
                // dropped without any comparison. This lets data with extra entries still load.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Reached once all counted pairs are consumed, which leaves the reader just past this map
        // and ready for whatever follows it in the enclosing data.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

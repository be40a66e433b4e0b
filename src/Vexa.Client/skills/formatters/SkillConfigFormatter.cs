/*
 * Converts a SkillConfig to and from a MessagePack map of 27 named entries, with nil for a null
 * object. Integers and booleans go straight through the writer and reader, while strings, nested
 * objects, type values and lists go through SkillRecordFormat with the caller's options. Serialize
 * emits the entries in a fixed order; Deserialize does not rely on it, choosing the property from
 * the key's byte length and then its bytes. A property therefore has to agree in four places: its
 * name literal, the header count, the write pair and the read branch.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class SkillConfigFormatter : IMessagePackFormatter<SkillConfig?>
{
    /// <summary>
    /// The u8 literal is constant UTF-8 data in the assembly, so returning it as a span allocates
    /// nothing. The same literal serves writing and matching.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_SkillIconDesc() => "SkillIconDesc"u8;

    private static ReadOnlySpan<byte> GetSpan_ID() => "ID"u8;

    private static ReadOnlySpan<byte> GetSpan_Priority() => "Priority"u8;

    private static ReadOnlySpan<byte> GetSpan_RuntimePriority() => "RuntimePriority"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillDesc() => "SkillDesc"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillTag() => "SkillTag"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillTurnAroundTime() => "SkillTurnAroundTime"u8;

    private static ReadOnlySpan<byte> GetSpan_GlobalShows() => "GlobalShows"u8;

    private static ReadOnlySpan<byte> GetSpan_CD() => "CD"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillCDKey() => "SkillCDKey"u8;

    private static ReadOnlySpan<byte> GetSpan_IsNotShowCD() => "IsNotShowCD"u8;

    private static ReadOnlySpan<byte> GetSpan_ButtonCD() => "ButtonCD"u8;

    private static ReadOnlySpan<byte> GetSpan_Consume() => "Consume"u8;

    private static ReadOnlySpan<byte> GetSpan_IsHidden() => "IsHidden"u8;

    private static ReadOnlySpan<byte> GetSpan_Conditions() => "Conditions"u8;

    private static ReadOnlySpan<byte> GetSpan_MinCastDistance() => "MinCastDistance"u8;

    private static ReadOnlySpan<byte> GetSpan_AICastDistance() => "AICastDistance"u8;

    private static ReadOnlySpan<byte> GetSpan_CastMethod() => "CastMethod"u8;

    private static ReadOnlySpan<byte> GetSpan_IsCDCloseTouch() => "IsCDCloseTouch"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillInputType() => "SkillInputType"u8;

    private static ReadOnlySpan<byte> GetSpan_DynamicRangeType() => "DynamicRangeType"u8;

    private static ReadOnlySpan<byte> GetSpan_WheelCfg() => "WheelCfg"u8;

    private static ReadOnlySpan<byte> GetSpan_WheelRange() => "WheelRange"u8;

    private static ReadOnlySpan<byte> GetSpan_IsAutoTurnToTarget() => "IsAutoTurnToTarget"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillLabels() => "SkillLabels"u8;

    /// <summary>
    /// Differs from SkillIconDesc only in the case of the first letter. They are separate keys
    /// backed by separate properties, so neither can be dropped or renamed as if it were a copy of
    /// the other.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_skillIconDesc() => "skillIconDesc"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillIconDesc_Key() => "SkillIconDesc_Key"u8;

    public void Serialize(ref MessagePackWriter writer, SkillConfig? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Has to match the 27 pairs below. With a larger number a reader would go on into whatever
        // follows this map; with a smaller one it would stop early and leave the remaining pairs
        // unread.
        writer.WriteMapHeader(27);
        SkillKey.Write(ref writer, GetSpan_SkillIconDesc());
        SkillRecordFormat.Write(ref writer, value.SkillIconDesc, options);
        SkillKey.Write(ref writer, GetSpan_ID());
        // Written directly, like the other integers and booleans here, so the options have no
        // influence on how it is stored.
        writer.Write(value.ID);
        SkillKey.Write(ref writer, GetSpan_Priority());
        writer.Write(value.Priority);
        SkillKey.Write(ref writer, GetSpan_RuntimePriority());
        writer.Write(value.RuntimePriority);
        SkillKey.Write(ref writer, GetSpan_SkillDesc());
        SkillRecordFormat.Write(ref writer, value.SkillDesc, options);
        SkillKey.Write(ref writer, GetSpan_SkillTag());
        SkillRecordFormat.Write(ref writer, value.SkillTag, options);
        SkillKey.Write(ref writer, GetSpan_SkillTurnAroundTime());
        writer.Write(value.SkillTurnAroundTime);
        SkillKey.Write(ref writer, GetSpan_GlobalShows());
        // Lists are written through the same call as single values, but on reading they use
        // ReadList instead of Read.
        SkillRecordFormat.Write(ref writer, value.GlobalShows, options);
        SkillKey.Write(ref writer, GetSpan_CD());
        writer.Write(value.CD);
        SkillKey.Write(ref writer, GetSpan_SkillCDKey());
        writer.Write(value.SkillCDKey);
        SkillKey.Write(ref writer, GetSpan_IsNotShowCD());
        writer.Write(value.IsNotShowCD);
        SkillKey.Write(ref writer, GetSpan_ButtonCD());
        writer.Write(value.ButtonCD);
        SkillKey.Write(ref writer, GetSpan_Consume());
        SkillRecordFormat.Write(ref writer, value.Consume, options);
        SkillKey.Write(ref writer, GetSpan_IsHidden());
        writer.Write(value.IsHidden);
        SkillKey.Write(ref writer, GetSpan_Conditions());
        SkillRecordFormat.Write(ref writer, value.Conditions, options);
        SkillKey.Write(ref writer, GetSpan_MinCastDistance());
        writer.Write(value.MinCastDistance);
        SkillKey.Write(ref writer, GetSpan_AICastDistance());
        writer.Write(value.AICastDistance);
        SkillKey.Write(ref writer, GetSpan_CastMethod());
        SkillRecordFormat.Write(ref writer, value.CastMethod, options);
        SkillKey.Write(ref writer, GetSpan_IsCDCloseTouch());
        writer.Write(value.IsCDCloseTouch);
        SkillKey.Write(ref writer, GetSpan_SkillInputType());
        SkillRecordFormat.Write(ref writer, value.SkillInputType, options);
        SkillKey.Write(ref writer, GetSpan_DynamicRangeType());
        SkillRecordFormat.Write(ref writer, value.DynamicRangeType, options);
        SkillKey.Write(ref writer, GetSpan_WheelCfg());
        SkillRecordFormat.Write(ref writer, value.WheelCfg, options);
        SkillKey.Write(ref writer, GetSpan_WheelRange());
        SkillRecordFormat.Write(ref writer, value.WheelRange, options);
        SkillKey.Write(ref writer, GetSpan_IsAutoTurnToTarget());
        writer.Write(value.IsAutoTurnToTarget);
        SkillKey.Write(ref writer, GetSpan_SkillLabels());
        SkillRecordFormat.Write(ref writer, value.SkillLabels, options);
        SkillKey.Write(ref writer, GetSpan_skillIconDesc());
        // Both spellings are written on their own, even when the two properties hold the same
        // text, because reading does not copy one to the other.
        SkillRecordFormat.Write(ref writer, value.skillIconDesc, options);
        SkillKey.Write(ref writer, GetSpan_SkillIconDesc_Key());
        SkillRecordFormat.Write(ref writer, value.SkillIconDesc_Key, options);
    }

    public SkillConfig? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        // Enter yields the number of entries the input declares, which need not be 27: data with
        // fewer or additional keys is handled by the same loop.
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Properties whose keys are missing keep the values set here, so a sparse map gives a
        // partly default config and no error.
        var value = new SkillConfig();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Sorting by length first keeps comparisons few: a key of 19 bytes is checked against
            // SkillTurnAroundTime alone, and one of 8 bytes against at most five names. Within a
            // case, the order of tests affects only the number of comparisons, since the names
            // differ.
            switch (key.Length)
            {
                // ID and CD end in the same letter, so the first byte is what separates them.
                case 2:
                    if (SkillKey.Matches(key, GetSpan_ID()))
                    {
                        value.ID = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_CD()))
                    {
                        value.CD = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_Consume()))
                    {
                        // The current list is passed in along with the reader, so the result can
                        // depend on what the constructor, or an earlier Consume entry, left there.
                        // The assignment is still needed to store what ReadList returns.
                        value.Consume = SkillRecordFormat.ReadList(ref reader, value.Consume, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // The fullest group, with five names of 8 bytes and four kinds of value. The match
                // must come before the read, because the key determines whether an integer, a
                // boolean or an object is expected.
                case 8:
                    if (SkillKey.Matches(key, GetSpan_Priority()))
                    {
                        value.Priority = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_SkillTag()))
                    {
                        // SkillTag here is the type argument, while the assignment target is the
                        // property with the same name.
                        value.SkillTag = SkillRecordFormat.Read<SkillTag>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_ButtonCD()))
                    {
                        value.ButtonCD = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsHidden()))
                    {
                        // ReadBoolean accepts only a MessagePack boolean; a 0 or 1 stored as an
                        // integer throws.
                        value.IsHidden = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_WheelCfg()))
                    {
                        value.WheelCfg = SkillRecordFormat.Read<WheelConfig>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_SkillDesc()))
                    {
                        value.SkillDesc = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // These four names of 10 bytes lead to four different reads: a plain integer, a
                // list, a CastMethodType and a ShapeRingFan.
                case 10:
                    if (SkillKey.Matches(key, GetSpan_SkillCDKey()))
                    {
                        value.SkillCDKey = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_Conditions()))
                    {
                        value.Conditions = SkillRecordFormat.ReadList(ref reader, value.Conditions, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_CastMethod()))
                    {
                        value.CastMethod = SkillRecordFormat.Read<CastMethodType>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_WheelRange()))
                    {
                        // The wheel range reuses the ShapeRingFan type, whose map form has
                        // MinRadius, MaxRadius and Angle.
                        value.WheelRange = SkillRecordFormat.Read<ShapeRingFan>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // SkillLabels and GlobalShows are lists and IsNotShowCD is a boolean, so a wrong
                // match here would also misread the value.
                case 11:
                    if (SkillKey.Matches(key, GetSpan_GlobalShows()))
                    {
                        value.GlobalShows = SkillRecordFormat.ReadList(ref reader, value.GlobalShows, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsNotShowCD()))
                    {
                        value.IsNotShowCD = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_SkillLabels()))
                    {
                        value.SkillLabels = SkillRecordFormat.ReadList(ref reader, value.SkillLabels, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // The two spellings have equal length and differ only in the first byte, S or s.
                // Telling them apart depends on a comparison that respects case; if case were
                // ignored, the first branch would take both keys.
                case 13:
                    if (SkillKey.Matches(key, GetSpan_SkillIconDesc()))
                    {
                        value.SkillIconDesc = SkillRecordFormat.Read<string>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_skillIconDesc()))
                    {
                        // The question mark is a compile-time annotation only; at run time this
                        // requests the same type as the branch above.
                        value.skillIconDesc = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // AICastDistance, IsCDCloseTouch and SkillInputType are read as an integer, a
                // boolean and a SkillInputType value respectively, mirroring the three ways they
                // are written.
                case 14:
                    if (SkillKey.Matches(key, GetSpan_AICastDistance()))
                    {
                        value.AICastDistance = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsCDCloseTouch()))
                    {
                        value.IsCDCloseTouch = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_SkillInputType()))
                    {
                        value.SkillInputType = SkillRecordFormat.Read<SkillInputType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // RuntimePriority is stored apart from Priority, which sits under length 8;
                // neither is derived from the other on loading.
                case 15:
                    if (SkillKey.Matches(key, GetSpan_RuntimePriority()))
                    {
                        value.RuntimePriority = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MinCastDistance()))
                    {
                        value.MinCastDistance = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_DynamicRangeType()))
                    {
                        value.DynamicRangeType = SkillRecordFormat.Read<DynamicRangeType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // The suffix _Key adds 4 bytes to the 13 of SkillIconDesc, which puts this name in
                // a case of its own.
                case 17:
                    if (SkillKey.Matches(key, GetSpan_SkillIconDesc_Key()))
                    {
                        value.SkillIconDesc_Key = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_IsAutoTurnToTarget()))
                    {
                        value.IsAutoTurnToTarget = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_SkillTurnAroundTime()))
                    {
                        value.SkillTurnAroundTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Handles unused lengths such as 3 or 12, and names longer than 19 bytes. The
                // value is discarded, so unknown entries are lost if the config is later
                // serialized again.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Balances Enter once the loop has used up the entries; the early return for nil comes
        // before Enter and so needs no Leave.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

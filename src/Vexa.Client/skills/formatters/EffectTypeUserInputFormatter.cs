/*
 * Converts EffectTypeUserInput to and from a seventeen-entry MessagePack map keyed by member name,
 * with nil for null. Booleans and integers are written directly, and the other members go through
 * SkillRecordFormat with the caller's options. Deserialize groups the names by length and compares
 * within each group, which allows entries in a different order and ignores unknown ones. Sixteen
 * members are restored; GetOutputKey is written but discarded on read. A new member needs its
 * name, a write, a larger map count and a branch under its length.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeUserInputFormatter : IMessagePackFormatter<EffectTypeUserInput?>
{
    /// <summary>
    /// Used only by Serialize; Deserialize has no comparison for this name.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_OpenInput() => "OpenInput"u8;

    private static ReadOnlySpan<byte> GetSpan_InputType() => "InputType"u8;

    private static ReadOnlySpan<byte> GetSpan_StopInputBeforeEnd() => "StopInputBeforeEnd"u8;

    private static ReadOnlySpan<byte> GetSpan_PassiveStageDuringTime() => "PassiveStageDuringTime"u8;

    private static ReadOnlySpan<byte> GetSpan_OnTimeLogic() => "OnTimeLogic"u8;

    private static ReadOnlySpan<byte> GetSpan_CanMarkInvalid() => "CanMarkInvalid"u8;

    private static ReadOnlySpan<byte> GetSpan_OutTimeLogic() => "OutTimeLogic"u8;

    private static ReadOnlySpan<byte> GetSpan_CastMethod() => "CastMethod"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillInputType() => "SkillInputType"u8;

    private static ReadOnlySpan<byte> GetSpan_Conditions() => "Conditions"u8;

    private static ReadOnlySpan<byte> GetSpan_DynamicRangeType() => "DynamicRangeType"u8;

    private static ReadOnlySpan<byte> GetSpan_WheelCfg() => "WheelCfg"u8;

    private static ReadOnlySpan<byte> GetSpan_WheelRange() => "WheelRange"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillTurnAroundTime() => "SkillTurnAroundTime"u8;

    private static ReadOnlySpan<byte> GetSpan_IsAutoTurnToTarget() => "IsAutoTurnToTarget"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    /// <summary>
    /// Each member takes two calls, a name and then its value, and the pairing must stay intact
    /// because the format has nothing else to tie a value to its name. Null members are not left
    /// out, so the count is the same for each non-null object.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer, EffectTypeUserInput? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Seventeen pairs, or thirty-four items. MessagePack keeps up to 15 pairs in a one-byte
        // header, so this one takes the longer map 16 form, which WriteMapHeader chooses by
        // itself.
        writer.WriteMapHeader(17);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_OpenInput());
        writer.Write(value.OpenInput);
        SkillKey.Write(ref writer, GetSpan_InputType());
        SkillRecordFormat.Write(ref writer, value.InputType, options);
        SkillKey.Write(ref writer, GetSpan_StopInputBeforeEnd());
        writer.Write(value.StopInputBeforeEnd);
        SkillKey.Write(ref writer, GetSpan_PassiveStageDuringTime());
        writer.Write(value.PassiveStageDuringTime);
        SkillKey.Write(ref writer, GetSpan_OnTimeLogic());
        SkillRecordFormat.Write(ref writer, value.OnTimeLogic, options);
        SkillKey.Write(ref writer, GetSpan_CanMarkInvalid());
        writer.Write(value.CanMarkInvalid);
        SkillKey.Write(ref writer, GetSpan_OutTimeLogic());
        SkillRecordFormat.Write(ref writer, value.OutTimeLogic, options);
        SkillKey.Write(ref writer, GetSpan_CastMethod());
        SkillRecordFormat.Write(ref writer, value.CastMethod, options);
        SkillKey.Write(ref writer, GetSpan_SkillInputType());
        SkillRecordFormat.Write(ref writer, value.SkillInputType, options);
        SkillKey.Write(ref writer, GetSpan_Conditions());
        // Conditions is a list, written by the same helper call as single records, but read back
        // through ReadList instead of Read.
        SkillRecordFormat.Write(ref writer, value.Conditions, options);
        SkillKey.Write(ref writer, GetSpan_DynamicRangeType());
        SkillRecordFormat.Write(ref writer, value.DynamicRangeType, options);
        SkillKey.Write(ref writer, GetSpan_WheelCfg());
        SkillRecordFormat.Write(ref writer, value.WheelCfg, options);
        SkillKey.Write(ref writer, GetSpan_WheelRange());
        SkillRecordFormat.Write(ref writer, value.WheelRange, options);
        SkillKey.Write(ref writer, GetSpan_SkillTurnAroundTime());
        writer.Write(value.SkillTurnAroundTime);
        SkillKey.Write(ref writer, GetSpan_IsAutoTurnToTarget());
        writer.Write(value.IsAutoTurnToTarget);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    /// <summary>
    /// Returns null for nil; otherwise builds an object from the entries found, without requiring
    /// that all of them be present.
    /// </summary>
    public EffectTypeUserInput? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Constructor defaults stand in for keys the data lacks, so changing those defaults also
        // changes how incomplete records load. A repeated key overwrites a simple member with the
        // later value.
        var value = new EffectTypeUserInput();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Switching on length first keeps name comparisons to at most three per key. Each
            // label must equal the length of the names tested under it, or that member would
            // silently be skipped.
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_WheelCfg()))
                    {
                        // The key is WheelCfg while the type is WheelConfig; only the key text
                        // takes part in matching.
                        value.WheelCfg = SkillRecordFormat.Read<WheelConfig>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Three names of 9 characters meet here: OpenInput, InputType and OutputKey. They
                // hold a boolean and two different record types, so the name decides the decoding.
                // An OutputKey entry, for example, is recognised on the third comparison.
                case 9:
                    if (SkillKey.Matches(key, GetSpan_OpenInput()))
                    {
                        value.OpenInput = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_InputType()))
                    {
                        value.InputType = SkillRecordFormat.Read<InputType>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // CastMethod, Conditions and WheelRange all have 10 characters and each needs a
                // different read call.
                case 10:
                    if (SkillKey.Matches(key, GetSpan_CastMethod()))
                    {
                        value.CastMethod = SkillRecordFormat.Read<CastMethodType>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Conditions()))
                    {
                        // The current list is handed to ReadList and its result assigned back, so
                        // the member ends up holding whatever that call returns.
                        value.Conditions = SkillRecordFormat.ReadList(ref reader, value.Conditions, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_WheelRange()))
                    {
                        value.WheelRange = SkillRecordFormat.Read<ShapeRingFan>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_OnTimeLogic()))
                    {
                        value.OnTimeLogic = SkillRecordFormat.Read<StageEvent>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // OutTimeLogic shares its 12 characters with GetOutputKey. The latter fails this
                // comparison and is discarded by the else branch, so that branch runs on ordinary
                // data produced by Serialize, not only on unknown keys.
                case 12:
                    if (SkillKey.Matches(key, GetSpan_OutTimeLogic()))
                    {
                        value.OutTimeLogic = SkillRecordFormat.Read<StageEvent>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // CanMarkInvalid is a bare boolean and SkillInputType goes through
                // SkillRecordFormat, although both names are 14 characters long.
                case 14:
                    if (SkillKey.Matches(key, GetSpan_CanMarkInvalid()))
                    {
                        value.CanMarkInvalid = reader.ReadBoolean();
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
                // The two 18-character names carry different primitives. Reading
                // StopInputBeforeEnd as a boolean, or IsAutoTurnToTarget as an integer, would
                // throw, so the comparison has to come first.
                case 18:
                    if (SkillKey.Matches(key, GetSpan_StopInputBeforeEnd()))
                    {
                        value.StopInputBeforeEnd = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsAutoTurnToTarget()))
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
                        // The integer is stored unchanged, negative values included; no range is
                        // enforced here.
                        value.SkillTurnAroundTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 22:
                    if (SkillKey.Matches(key, GetSpan_PassiveStageDuringTime()))
                    {
                        value.PassiveStageDuringTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Catches lengths with no case of their own, such as 13 or 20. Skip consumes the
                // complete value, so the following pass again starts on a key.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Reached only when the counted pairs were read without an exception; it closes the record
        // opened by Enter before the object is handed back.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

/*
 * Reads and writes EffectTypeClientSummonTurnTo as a MessagePack map of six named entries, with
 * nil for null. Both directions share the UTF-8 name spans, so a name changed there changes for
 * writer and reader together, and data stored under the old name is then skipped. Deserialize
 * loops over the entry count returned by Enter, assigns the members it recognises and calls Leave
 * before returning the object.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeClientSummonTurnToFormatter : IMessagePackFormatter<EffectTypeClientSummonTurnTo?>
{
    /// <summary>
    /// Used by Serialize only; Deserialize has no branch for this name.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_InputKey() => "InputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Index() => "Index"u8;

    private static ReadOnlySpan<byte> GetSpan_TurnTime() => "TurnTime"u8;

    private static ReadOnlySpan<byte> GetSpan_LookTime() => "LookTime"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeClientSummonTurnTo? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Counts pairs, not items: six names and six values make twelve writes below.
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_InputKey());
        SkillRecordFormat.Write(ref writer, value.InputKey, options);
        SkillKey.Write(ref writer, GetSpan_Index());
        SkillRecordFormat.Write(ref writer, value.Index, options);
        SkillKey.Write(ref writer, GetSpan_TurnTime());
        writer.Write(value.TurnTime);
        SkillKey.Write(ref writer, GetSpan_LookTime());
        writer.Write(value.LookTime);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeClientSummonTurnTo? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Nil is consumed and answered before Enter is called, so this early return has no Leave
        // to match.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Members whose keys are missing from the map keep whatever this constructor gives them.
        var value = new EffectTypeClientSummonTurnTo();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Index()))
                    {
                        value.Index = SkillRecordFormat.ReadList(ref reader, value.Index, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // InputKey, TurnTime and LookTime are all eight bytes long, so length alone can't
                // separate them and the names are compared in turn.
                case 8:
                    if (SkillKey.Matches(key, GetSpan_InputKey()))
                    {
                        value.InputKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_TurnTime()))
                    {
                        // ReadInt32 accepts any integer encoding that fits an int and throws on
                        // nil or another type, so a bad value aborts the whole read.
                        value.TurnTime = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_LookTime()))
                    {
                        value.LookTime = reader.ReadInt32();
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
                default:
                    reader.Skip();
                    break;
            }
        }
        // Pairs with Enter above and is reached once all entries are consumed; an exception inside
        // the loop bypasses it.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

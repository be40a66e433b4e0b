/*
 * Converts StageNormal to and from a MessagePack map of eight named entries, mixing plain booleans
 * and integers with lists and an interrupt value handled by SkillRecordFormat. Deserialize finds
 * the target property by key length and then by exact bytes, so it does not depend on the order
 * Serialize uses. Unrecognised entries are skipped, absent ones keep the constructor's values, and
 * a null object is represented by nil.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class StageNormalFormatter : IMessagePackFormatter<StageNormal?>
{
    private static ReadOnlySpan<byte> GetSpan_Active() => "Active"u8;

    private static ReadOnlySpan<byte> GetSpan_LoopCount() => "LoopCount"u8;

    private static ReadOnlySpan<byte> GetSpan_IsEntryCD() => "IsEntryCD"u8;

    private static ReadOnlySpan<byte> GetSpan_States() => "States"u8;

    private static ReadOnlySpan<byte> GetSpan_Interrupt() => "Interrupt"u8;

    private static ReadOnlySpan<byte> GetSpan_BattleProp() => "BattleProp"u8;

    private static ReadOnlySpan<byte> GetSpan_BattleGroupID() => "BattleGroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_IsMsgClient() => "IsMsgClient"u8;

    public void Serialize(ref MessagePackWriter writer, StageNormal? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Must equal the number of key/value pairs below, including those whose list is null or
        // empty, since their keys are written regardless.
        writer.WriteMapHeader(8);
        SkillKey.Write(ref writer, GetSpan_Active());
        writer.Write(value.Active);
        SkillKey.Write(ref writer, GetSpan_LoopCount());
        writer.Write(value.LoopCount);
        SkillKey.Write(ref writer, GetSpan_IsEntryCD());
        writer.Write(value.IsEntryCD);
        SkillKey.Write(ref writer, GetSpan_States());
        SkillRecordFormat.Write(ref writer, value.States, options);
        SkillKey.Write(ref writer, GetSpan_Interrupt());
        // Interrupt is read back as InterruptEvent, so both directions go through
        // SkillRecordFormat; switching one side to a direct writer or reader call could break the
        // match.
        SkillRecordFormat.Write(ref writer, value.Interrupt, options);
        SkillKey.Write(ref writer, GetSpan_BattleProp());
        SkillRecordFormat.Write(ref writer, value.BattleProp, options);
        SkillKey.Write(ref writer, GetSpan_BattleGroupID());
        writer.Write(value.BattleGroupID);
        SkillKey.Write(ref writer, GetSpan_IsMsgClient());
        writer.Write(value.IsMsgClient);
    }

    public StageNormal? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Created before any key is read, so the lists passed to ReadList below are initially
        // those the constructor set up, or null if it set none.
        var value = new StageNormal();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // Active and States have the same length but different shapes, a boolean and a
                // list, so the name has to be confirmed before either is read.
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Active()))
                    {
                        value.Active = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_States()))
                    {
                        // The existing list is an input and the return value is stored, so
                        // whatever list ReadList settles on becomes the property's value.
                        value.States = SkillRecordFormat.ReadList(ref reader, value.States, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Three names of nine bytes, each with its own read method. For IsEntryCD the
                // LoopCount test fails first, then the second matches and a boolean is read.
                case 9:
                    if (SkillKey.Matches(key, GetSpan_LoopCount()))
                    {
                        value.LoopCount = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsEntryCD()))
                    {
                        value.IsEntryCD = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_Interrupt()))
                    {
                        value.Interrupt = SkillRecordFormat.Read<InterruptEvent>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_BattleProp()))
                    {
                        value.BattleProp = SkillRecordFormat.ReadList(ref reader, value.BattleProp, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_IsMsgClient()))
                    {
                        value.IsMsgClient = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // BattleGroupID is thirteen bytes, three more than BattleProp, so the two never
                // meet in one case despite the common prefix.
                case 13:
                    if (SkillKey.Matches(key, GetSpan_BattleGroupID()))
                    {
                        value.BattleGroupID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Takes the value of a key whose length matches no name, keeping the reader
                    // aligned on the next pair.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

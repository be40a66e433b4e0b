using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class PassiveSkillConfigFormatter : IMessagePackFormatter<PassiveSkillConfig?>
{
    private static ReadOnlySpan<byte> GetSpan_ID() => "ID"u8;

    private static ReadOnlySpan<byte> GetSpan_PassiveSkillDesc() => "PassiveSkillDesc"u8;

    private static ReadOnlySpan<byte> GetSpan_OutBattleFreshTimes() => "OutBattleFreshTimes"u8;

    private static ReadOnlySpan<byte> GetSpan_RuntimePriority() => "RuntimePriority"u8;

    private static ReadOnlySpan<byte> GetSpan_Time() => "Time"u8;

    private static ReadOnlySpan<byte> GetSpan_LoopEffectInEditors() => "LoopEffectInEditors"u8;

    private static ReadOnlySpan<byte> GetSpan_GlobalShows() => "GlobalShows"u8;

    private static ReadOnlySpan<byte> GetSpan_BattleProp() => "BattleProp"u8;

    private static ReadOnlySpan<byte> GetSpan_BattleGroupID() => "BattleGroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_States() => "States"u8;

    private static ReadOnlySpan<byte> GetSpan_PassiveCopyData() => "PassiveCopyData"u8;

    public void Serialize(ref MessagePackWriter writer, PassiveSkillConfig? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(11);
        SkillKey.Write(ref writer, GetSpan_ID());
        writer.Write(value.ID);
        SkillKey.Write(ref writer, GetSpan_PassiveSkillDesc());
        SkillRecordFormat.Write(ref writer, value.PassiveSkillDesc, options);
        SkillKey.Write(ref writer, GetSpan_OutBattleFreshTimes());
        writer.Write(value.OutBattleFreshTimes);
        SkillKey.Write(ref writer, GetSpan_RuntimePriority());
        writer.Write(value.RuntimePriority);
        SkillKey.Write(ref writer, GetSpan_Time());
        writer.Write(value.Time);
        SkillKey.Write(ref writer, GetSpan_LoopEffectInEditors());
        SkillRecordFormat.Write(ref writer, value.LoopEffectInEditors, options);
        SkillKey.Write(ref writer, GetSpan_GlobalShows());
        SkillRecordFormat.Write(ref writer, value.GlobalShows, options);
        SkillKey.Write(ref writer, GetSpan_BattleProp());
        SkillRecordFormat.Write(ref writer, value.BattleProp, options);
        SkillKey.Write(ref writer, GetSpan_BattleGroupID());
        writer.Write(value.BattleGroupID);
        SkillKey.Write(ref writer, GetSpan_States());
        SkillRecordFormat.Write(ref writer, value.States, options);
        SkillKey.Write(ref writer, GetSpan_PassiveCopyData());
        SkillRecordFormat.Write(ref writer, value.PassiveCopyData, options);
    }

    public PassiveSkillConfig? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new PassiveSkillConfig();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 2:
                    if (SkillKey.Matches(key, GetSpan_ID()))
                    {
                        value.ID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Time()))
                    {
                        value.Time = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_States()))
                    {
                        value.States = SkillRecordFormat.ReadList(ref reader, value.States, options);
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
                    if (SkillKey.Matches(key, GetSpan_GlobalShows()))
                    {
                        value.GlobalShows = SkillRecordFormat.ReadList(ref reader, value.GlobalShows, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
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
                case 15:
                    if (SkillKey.Matches(key, GetSpan_RuntimePriority()))
                    {
                        value.RuntimePriority = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_PassiveCopyData()))
                    {
                        value.PassiveCopyData = SkillRecordFormat.ReadList(ref reader, value.PassiveCopyData, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_PassiveSkillDesc()))
                    {
                        value.PassiveSkillDesc = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_OutBattleFreshTimes()))
                    {
                        value.OutBattleFreshTimes = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_LoopEffectInEditors()))
                    {
                        value.LoopEffectInEditors = SkillRecordFormat.ReadList(ref reader, value.LoopEffectInEditors, options);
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
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_TransChangeFormatter : IMessagePackFormatter<GlobalShowBUFF_TransChange?>
{
    private static ReadOnlySpan<byte> GetSpan_StartTrans() => "StartTrans"u8;

    private static ReadOnlySpan<byte> GetSpan_EndTrans() => "EndTrans"u8;

    private static ReadOnlySpan<byte> GetSpan_ChangeTime() => "ChangeTime"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_TransChange? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_StartTrans());
        writer.Write(value.StartTrans);
        SkillKey.Write(ref writer, GetSpan_EndTrans());
        writer.Write(value.EndTrans);
        SkillKey.Write(ref writer, GetSpan_ChangeTime());
        writer.Write(value.ChangeTime);
    }

    public GlobalShowBUFF_TransChange? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_TransChange();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_EndTrans()))
                    {
                        value.EndTrans = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_StartTrans()))
                    {
                        value.StartTrans = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ChangeTime()))
                    {
                        value.ChangeTime = reader.ReadInt32();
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

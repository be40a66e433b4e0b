using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

/// <summary>
/// The form of the stage kinds whose only written member is "IsMsgClient"; the stage's id and kind belong to the
/// holding stage, so a read record keeps the values of its constructor there.
/// </summary>
public abstract class StageMsgClientFormatter<T> : IMessagePackFormatter<T?>
    where T : StageBase, new()
{
    private static ReadOnlySpan<byte> GetSpan_IsMsgClient() => "IsMsgClient"u8;

    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_IsMsgClient());
        writer.Write(value.IsMsgClient);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new T();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            if (SkillKey.Matches(key, GetSpan_IsMsgClient()))
            {
                value.IsMsgClient = reader.ReadBoolean();
            }
            else
            {
                reader.Skip();
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

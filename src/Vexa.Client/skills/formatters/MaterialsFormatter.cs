using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class MaterialsFormatter : IMessagePackFormatter<Materials?>
{
    private static ReadOnlySpan<byte> GetSpan_ChangeMaterials() => "ChangeMaterials"u8;

    public void Serialize(ref MessagePackWriter writer, Materials? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_ChangeMaterials());
        SkillRecordFormat.Write(ref writer, value.ChangeMaterials, options);
    }

    public Materials? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new Materials();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 15:
                    if (SkillKey.Matches(key, GetSpan_ChangeMaterials()))
                    {
                        value.ChangeMaterials = SkillRecordFormat.ReadList(ref reader, value.ChangeMaterials, options);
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

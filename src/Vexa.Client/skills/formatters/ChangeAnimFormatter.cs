/*
 * Stores a ChangeAnim as a two-entry MessagePack map, or nil for null, and reads it back by key
 * name. Both values go through SkillRecordFormat, so their encoding depends on the options passed
 * in. Keys absent from the data leave the property as the ChangeAnim constructor set it, and a
 * repeated key overwrites the earlier value.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ChangeAnimFormatter : IMessagePackFormatter<ChangeAnim?>
{
    private static ReadOnlySpan<byte> GetSpan_AnimState() => "AnimState"u8;

    private static ReadOnlySpan<byte> GetSpan_Anim() => "Anim"u8;

    public void Serialize(ref MessagePackWriter writer, ChangeAnim? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Two pairs follow, AnimState and then Anim. Adding a property means raising this count
        // and adding a matching case to Deserialize.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_AnimState());
        SkillRecordFormat.Write(ref writer, value.AnimState, options);
        SkillKey.Write(ref writer, GetSpan_Anim());
        SkillRecordFormat.Write(ref writer, value.Anim, options);
    }

    public ChangeAnim? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new ChangeAnim();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // Anim has 4 bytes and AnimState has 9, so the shared prefix cannot confuse them:
                // the length has already separated the two before Matches runs.
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Anim()))
                    {
                        value.Anim = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_AnimState()))
                    {
                        value.AnimState = SkillRecordFormat.Read<AnimState>(ref reader, options);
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
        // Runs once all pairs are consumed, closing what Enter opened.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

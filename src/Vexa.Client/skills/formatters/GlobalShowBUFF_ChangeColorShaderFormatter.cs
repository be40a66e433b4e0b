/*
 * Stores a GlobalShowBUFF_ChangeColorShader as a flat MessagePack map of nine integers: four
 * channels for each of two colours, plus EdgePer. A null record becomes nil. On reading, pairs may
 * come in any order; key length separates EdgePer from the eight channel names, which are then
 * told apart by comparing bytes. Unknown keys are skipped with their values, and missing ones
 * leave the member as constructed.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_ChangeColorShaderFormatter : IMessagePackFormatter<GlobalShowBUFF_ChangeColorShader?>
{
    /// <summary>
    /// The eight channel names are all 10 bytes long and so share one case in Deserialize. Both
    /// directions use these methods, which keeps written and recognised keys identical.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_MainColorR() => "MainColorR"u8;

    private static ReadOnlySpan<byte> GetSpan_MainColorG() => "MainColorG"u8;

    private static ReadOnlySpan<byte> GetSpan_MainColorB() => "MainColorB"u8;

    private static ReadOnlySpan<byte> GetSpan_MainColorA() => "MainColorA"u8;

    private static ReadOnlySpan<byte> GetSpan_EdgeColorR() => "EdgeColorR"u8;

    private static ReadOnlySpan<byte> GetSpan_EdgeColorG() => "EdgeColorG"u8;

    private static ReadOnlySpan<byte> GetSpan_EdgeColorB() => "EdgeColorB"u8;

    private static ReadOnlySpan<byte> GetSpan_EdgeColorA() => "EdgeColorA"u8;

    private static ReadOnlySpan<byte> GetSpan_EdgePer() => "EdgePer"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_ChangeColorShader? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Eight channels plus EdgePer make 9 pairs. A new member needs this count raised, a write
        // below and a branch in Deserialize, otherwise it is either lost or corrupts the map.
        writer.WriteMapHeader(9);
        SkillKey.Write(ref writer, GetSpan_MainColorR());
        writer.Write(value.MainColorR);
        SkillKey.Write(ref writer, GetSpan_MainColorG());
        writer.Write(value.MainColorG);
        SkillKey.Write(ref writer, GetSpan_MainColorB());
        writer.Write(value.MainColorB);
        SkillKey.Write(ref writer, GetSpan_MainColorA());
        writer.Write(value.MainColorA);
        SkillKey.Write(ref writer, GetSpan_EdgeColorR());
        writer.Write(value.EdgeColorR);
        SkillKey.Write(ref writer, GetSpan_EdgeColorG());
        writer.Write(value.EdgeColorG);
        SkillKey.Write(ref writer, GetSpan_EdgeColorB());
        writer.Write(value.EdgeColorB);
        SkillKey.Write(ref writer, GetSpan_EdgeColorA());
        writer.Write(value.EdgeColorA);
        SkillKey.Write(ref writer, GetSpan_EdgePer());
        writer.Write(value.EdgePer);
    }

    public GlobalShowBUFF_ChangeColorShader? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Nil stands for a null record and is consumed by this test, so the caller's next read
        // starts after it.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_ChangeColorShader();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 7:
                    if (SkillKey.Matches(key, GetSpan_EdgePer()))
                    {
                        // Integer formats only: ReadInt32 throws on a float such as 0.5 and on a
                        // number outside the int range.
                        value.EdgePer = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    // Length cannot narrow these further. "MainColorR" and "MainColorG" differ
                    // only in the last byte, "MainColorR" and "EdgeColorR" only in the first four,
                    // so the full key is compared in turn until one matches.
                    if (SkillKey.Matches(key, GetSpan_MainColorR()))
                    {
                        value.MainColorR = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MainColorG()))
                    {
                        value.MainColorG = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MainColorB()))
                    {
                        value.MainColorB = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MainColorA()))
                    {
                        value.MainColorA = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_EdgeColorR()))
                    {
                        value.EdgeColorR = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_EdgeColorG()))
                    {
                        value.EdgeColorG = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_EdgeColorB()))
                    {
                        value.EdgeColorB = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_EdgeColorA()))
                    {
                        value.EdgeColorA = reader.ReadInt32();
                    }
                    else
                    {
                        // A 10-byte key that is none of the eight names still has a value to
                        // discard before the next key is read.
                        reader.Skip();
                    }
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        // Pairs with Enter above and runs after the loop has consumed the counted pairs.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

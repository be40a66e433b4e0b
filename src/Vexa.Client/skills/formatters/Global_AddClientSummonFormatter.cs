using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class Global_AddClientSummonFormatter : IMessagePackFormatter<Global_AddClientSummon?>
{
    private static ReadOnlySpan<byte> GetSpan_AvatarID() => "AvatarID"u8;

    private static ReadOnlySpan<byte> GetSpan_LoopEffectInEditors() => "LoopEffectInEditors"u8;

    private static ReadOnlySpan<byte> GetSpan_MinRot() => "MinRot"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxRot() => "MaxRot"u8;

    private static ReadOnlySpan<byte> GetSpan_Num() => "Num"u8;

    private static ReadOnlySpan<byte> GetSpan_Distance() => "Distance"u8;

    private static ReadOnlySpan<byte> GetSpan_IsTurn() => "IsTurn"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowPlayerTurn() => "IsFollowPlayerTurn"u8;

    public void Serialize(ref MessagePackWriter writer, Global_AddClientSummon? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(8);
        SkillKey.Write(ref writer, GetSpan_AvatarID());
        writer.Write(value.AvatarID);
        SkillKey.Write(ref writer, GetSpan_LoopEffectInEditors());
        SkillRecordFormat.Write(ref writer, value.LoopEffectInEditors, options);
        SkillKey.Write(ref writer, GetSpan_MinRot());
        writer.Write(value.MinRot);
        SkillKey.Write(ref writer, GetSpan_MaxRot());
        writer.Write(value.MaxRot);
        SkillKey.Write(ref writer, GetSpan_Num());
        writer.Write(value.Num);
        SkillKey.Write(ref writer, GetSpan_Distance());
        writer.Write(value.Distance);
        SkillKey.Write(ref writer, GetSpan_IsTurn());
        writer.Write(value.IsTurn);
        SkillKey.Write(ref writer, GetSpan_IsFollowPlayerTurn());
        writer.Write(value.IsFollowPlayerTurn);
    }

    public Global_AddClientSummon? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new Global_AddClientSummon();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 3:
                    if (SkillKey.Matches(key, GetSpan_Num()))
                    {
                        value.Num = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_MinRot()))
                    {
                        value.MinRot = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxRot()))
                    {
                        value.MaxRot = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsTurn()))
                    {
                        value.IsTurn = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_AvatarID()))
                    {
                        value.AvatarID = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_Distance()))
                    {
                        value.Distance = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_IsFollowPlayerTurn()))
                    {
                        value.IsFollowPlayerTurn = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_LoopEffectInEditors()))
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

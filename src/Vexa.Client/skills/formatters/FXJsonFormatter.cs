/*
 * Converts FXJson records to and from MessagePack maps keyed by UTF-8 names. Thirteen pairs are
 * handled here; the rest of the record belongs to ClipTimingForm, which writes its pairs after
 * these and, on reading, is offered any key that matches none of the thirteen names. Reading does
 * not depend on pair order: the byte length of a key picks a switch case, then a comparison inside
 * that case picks the member. Both directions take their names from the same GetSpan methods, so
 * written and recognised keys stay equal.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class FXJsonFormatter : IMessagePackFormatter<FXJson?>
{
    /// <summary>
    /// The u8 literal is constant data in the assembly, so returning it as a span allocates
    /// nothing. Its byte length, 10 here, must agree with the case label that tests it in
    /// Deserialize; a renamed key of another length has to move to another case.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_EffectName() => "EffectName"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectPath() => "EffectPath"u8;

    private static ReadOnlySpan<byte> GetSpan_FxDuration() => "FxDuration"u8;

    private static ReadOnlySpan<byte> GetSpan_IsCameraImpulse() => "IsCameraImpulse"u8;

    /// <summary>
    /// This exact spelling is the stored key. Data written under it is recognised only while these
    /// bytes stay unchanged.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_IsCamaeraOffset() => "IsCamaeraOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_ControlActivation() => "ControlActivation"u8;

    private static ReadOnlySpan<byte> GetSpan_postPlayback() => "postPlayback"u8;

    /// <summary>
    /// The stored key differs from the member it carries, ControlTimelinePlayers, so renaming that
    /// member does not require a change to the format.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_ControlPlayableDirectors() => "ControlPlayableDirectors"u8;

    private static ReadOnlySpan<byte> GetSpan_ControlParticleSystems() => "ControlParticleSystems"u8;

    private static ReadOnlySpan<byte> GetSpan_ControlTimeControl() => "ControlTimeControl"u8;

    private static ReadOnlySpan<byte> GetSpan_ControlChildren() => "ControlChildren"u8;

    private static ReadOnlySpan<byte> GetSpan_RandomSpeed() => "RandomSpeed"u8;

    private static ReadOnlySpan<byte> GetSpan_config() => "config"u8;

    public void Serialize(ref MessagePackWriter writer, FXJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The header promises 20 pairs: 13 written below plus 7 that ClipTimingForm.Write has to
        // supply. Adding or removing a pair on either side means changing this number, or a reader
        // will take the wrong number of elements for this map.
        writer.WriteMapHeader(20);
        SkillKey.Write(ref writer, GetSpan_EffectName());
        SkillRecordFormat.Write(ref writer, value.EffectName, options);
        SkillKey.Write(ref writer, GetSpan_EffectPath());
        SkillRecordFormat.Write(ref writer, value.EffectPath, options);
        SkillKey.Write(ref writer, GetSpan_FxDuration());
        writer.Write(value.FxDuration);
        SkillKey.Write(ref writer, GetSpan_IsCameraImpulse());
        writer.Write(value.IsCameraImpulse);
        SkillKey.Write(ref writer, GetSpan_IsCamaeraOffset());
        writer.Write(value.IsCamaeraOffset);
        SkillKey.Write(ref writer, GetSpan_ControlActivation());
        writer.Write(value.ControlActivation);
        SkillKey.Write(ref writer, GetSpan_postPlayback());
        writer.Write(value.postPlayback);
        SkillKey.Write(ref writer, GetSpan_ControlPlayableDirectors());
        writer.Write(value.ControlTimelinePlayers);
        SkillKey.Write(ref writer, GetSpan_ControlParticleSystems());
        writer.Write(value.ControlParticleSystems);
        SkillKey.Write(ref writer, GetSpan_ControlTimeControl());
        writer.Write(value.ControlTimeControl);
        SkillKey.Write(ref writer, GetSpan_ControlChildren());
        writer.Write(value.ControlChildren);
        SkillKey.Write(ref writer, GetSpan_RandomSpeed());
        writer.Write(value.RandomSpeed);
        SkillKey.Write(ref writer, GetSpan_config());
        SkillRecordFormat.Write(ref writer, value.config, options);
        // Passes the writer on while the map is still 7 pairs short of its header, so this call
        // completes the record.
        ClipTimingForm.Write(ref writer, value);
    }

    public FXJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Mirrors the nil written for a null record. Returning here happens before Enter, so no
        // matching Leave is owed.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Keys absent from the input leave their members as the constructor set them, so a shorter
        // map is accepted. A repeated scalar key overwrites the earlier value.
        var value = new FXJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Length is a cheap first filter before bytes are compared. For example, "config" has
            // 6 bytes and goes to case 6, where one comparison decides it.
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_config()))
                    {
                        value.config = SkillRecordFormat.Read<SpecEffect>(ref reader, options);
                    }
                    else
                    {
                        // The result of TryRead decides who consumes the value. On true the pair
                        // must already be fully read; on false the reader must still stand at the
                        // value, because Skip then discards it. Breaking either half would shift
                        // all later keys.
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 10:
                    // Three names share length 10, and "EffectName" and "EffectPath" also share
                    // their first six bytes, so the whole key has to be compared.
                    if (SkillKey.Matches(key, GetSpan_EffectName()))
                    {
                        value.EffectName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_EffectPath()))
                    {
                        value.EffectPath = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_FxDuration()))
                    {
                        value.FxDuration = reader.ReadInt32();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_RandomSpeed()))
                    {
                        // Read as unsigned, unlike the other integers here, so a negative number
                        // in the data throws instead of wrapping to a large value.
                        value.RandomSpeed = reader.ReadUInt32();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_postPlayback()))
                    {
                        value.postPlayback = reader.ReadInt32();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_IsCameraImpulse()))
                    {
                        value.IsCameraImpulse = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsCamaeraOffset()))
                    {
                        value.IsCamaeraOffset = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ControlChildren()))
                    {
                        value.ControlChildren = reader.ReadBoolean();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 17:
                    if (SkillKey.Matches(key, GetSpan_ControlActivation()))
                    {
                        value.ControlActivation = reader.ReadBoolean();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_ControlTimeControl()))
                    {
                        value.ControlTimeControl = reader.ReadBoolean();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 22:
                    if (SkillKey.Matches(key, GetSpan_ControlParticleSystems()))
                    {
                        value.ControlParticleSystems = reader.ReadBoolean();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 24:
                    if (SkillKey.Matches(key, GetSpan_ControlPlayableDirectors()))
                    {
                        value.ControlTimelinePlayers = reader.ReadBoolean();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                default:
                    // Reached by lengths none of the thirteen names has, such as 5 or 9, so a
                    // ClipTimingForm key of any length still gets its chance before being skipped.
                    if (!ClipTimingForm.TryRead(key, ref reader, value))
                    {
                        reader.Skip();
                    }
                    break;
            }
        }
        // Closes what Enter opened, once all counted pairs have been consumed and the reader
        // stands just past the map.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}

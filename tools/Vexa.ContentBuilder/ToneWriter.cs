using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Vexa.ContentBuilder;

/// <summary>
/// Makes the sample sounds from their readable list: each tone's notes as sine waves mixed with noise, with a short
/// rise and fall (so notes do not click) and an optional decay, written as 16-bit mono PCM WAVE files at 22 050 Hz.
/// The noise comes from a fixed seed per tone, so every build writes the same bytes.
/// </summary>
public static class ToneWriter
{
    public const int SampleRate = 22050;
    private const double Ramp = 0.01;

    /// <exception cref="InvalidDataException">The list is not readable, names no file, or a note is not playable.</exception>
    public static List<ToneSource> Read(string json)
    {
        var tones = SourceLists.Read<ToneSource>(json, "tone", SourceLists.Options);
        foreach (var tone in tones)
        {
            if (!ContentPath.IsInside(tone.File))
            {
                throw new InvalidDataException($"A tone names the file '{tone.File}', which is not a path inside the content folder.");
            }

            if (tone.Notes.Count == 0 || tone.Notes.Any(n => n is null || !(n.Seconds > 0) || n.Seconds > 60 || n.Hz < 0 || n.Hz > SampleRate / 2
                || !(n.Noise is >= 0 and <= 1) || !(n.Decay is >= 0 and <= 1000)))
            {
                throw new InvalidDataException($"The tone '{tone.File}' has no notes or a note that cannot be played.");
            }
        }

        return tones;
    }

    public static byte[] Build(ToneSource tone)
    {
        var samples = new List<short>();
        var noise = new Random(tone.File.Length * 7919 + tone.Notes.Count);
        foreach (var note in tone.Notes)
        {
            var count = (int)(note.Seconds * SampleRate);
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / SampleRate;
                var envelope = Math.Min(1, Math.Min(t, note.Seconds - t) / Ramp) * Math.Exp(-note.Decay * t);
                var sine = note.Hz == 0 ? 0 : Math.Sin(2 * Math.PI * note.Hz * t);
                var value = ((1 - note.Noise) * sine + note.Noise * (noise.NextDouble() * 2 - 1)) * envelope * Math.Clamp(tone.Volume, 0, 1);
                samples.Add((short)(value * short.MaxValue));
            }
        }

        return Wave(samples);
    }

    private static byte[] Wave(List<short> samples)
    {
        var data = samples.Count * 2;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Count; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], samples[i]);
        }

        return bytes;
    }
}

/*
 * Checks that ToneWriter builds repeatable 16-bit sound data from notes and refuses bad JSON. The
 * build tests strip the header with Samples and compare levels with Loudness, so they judge what
 * is heard, not single sample values. Reading JSON is tested apart from building.
 */
using System.Buffers.Binary;
using Vexa.ContentBuilder;

namespace Vexa.Client.Tests.Tools;

[Collection(SharedStateCollection.Name)]
public sealed class ToneWriterTests
{
    private static readonly ToneSource Hit = new()
    {
        File = "Audio/Events/hit",
        Volume = 0.6,
        Notes = [new ToneNote { Hz = 110, Seconds = 0.2, Noise = 0.5, Decay = 25 }],
    };

    [Fact]
    public void A_noisy_decaying_note_is_the_same_on_every_build_and_falls_away()
    {
        var first = ToneWriter.Build(Hit);

        Assert.Equal(first, ToneWriter.Build(Hit));
        var samples = Samples(first);
        // Compares 800 samples from each end; the last ones must have less than a quarter of the
        // level of the first.
        Assert.True(Loudness(samples[..800]) > 4 * Loudness(samples[^800..]), "the end of a decaying note is much quieter than its start");
    }

    [Fact]
    public void Noise_alone_is_heard_where_a_rest_is_silent()
    {
        var rest = new ToneSource { File = "rest", Notes = [new ToneNote { Hz = 0, Seconds = 0.1 }] };
        var swish = new ToneSource { File = "swish", Notes = [new ToneNote { Hz = 0, Seconds = 0.1, Noise = 1 }] };

        Assert.Equal(0, Loudness(Samples(ToneWriter.Build(rest))));
        Assert.True(Loudness(Samples(ToneWriter.Build(swish))) > 1000);
    }

    [Theory]
    [InlineData("""[ { "file": "a", "notes": [ { "hz": 100, "seconds": 0.1, "noise": 1.5 } ] } ]""")]
    [InlineData("""[ { "file": "a", "notes": [ { "hz": 100, "seconds": 0.1, "decay": -1 } ] } ]""")]
    public void A_note_with_a_noise_share_or_decay_out_of_range_is_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => ToneWriter.Read(json));

    /// <summary>
    /// Skips the 44 bytes before the sample data, then reads two bytes per sample: 1644 bytes give
    /// 800 samples.
    /// </summary>
    private static short[] Samples(byte[] wave)
    {
        var samples = new short[(wave.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(44 + 2 * i));
        }

        return samples;
    }

    /// <summary>
    /// Root mean square, so 3 and -3 give 3 rather than cancelling out. Average throws on an empty
    /// sequence, hence the guard.
    /// </summary>
    private static double Loudness(short[] samples) => samples.Length == 0 ? 0 : Math.Sqrt(samples.Average(s => (double)s * s));
}

/*
 * Compares building a frame's labels from pooled strings with building them through one reused
 * StringBuilder. Both methods run the same loop, where i % 6 picks the kind of text, and return a
 * sum of lengths so that the work has a used result. Setup has to initialize UString before the
 * pooled method runs.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Vexa.Client.Text;

namespace Vexa.Bench.Text;

/// <summary>
/// One frame's 40 labels (formats of a whole number, a float and texts, a concatenation, a join and a split)
/// built in a pooled-string block, beside the same texts built with a reused <see cref="StringBuilder"/>. The
/// allocated column is bytes per frame: the pooled frame should read 0.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class PooledLabelBenchmarks
{
    /// <summary>
    /// 40 labels over six kinds: remainders 0 to 3 come up seven times each, 4 and 5 six times.
    /// </summary>
    private const int Labels = 40;
    private static readonly string[] Parts = ["Roles", "Template", "Hero"];
    /// <summary>
    /// The longest text built here is the colour tag, at 28 characters, so 256 leaves room without
    /// growing.
    /// </summary>
    private readonly StringBuilder _builder = new(256);

    [GlobalSetup]
    public void Setup() => UString.Initialize();

    [Benchmark]
    public int PooledFrame()
    {
        var written = 0;
        // Only the lengths leave the block; no pooled string is kept after it ends.
        using (UString.Block())
        {
            for (var i = 0; i < Labels; i++)
            {
                written += (i % 6) switch
                {
                    0 => UString.Format("Lv.{0}", i).Length,
                    1 => UString.Format("{0}%", i * 0.37f).Length,
                    2 => UString.Format("<color=#{0}>{1}</color>", "FFD24A", "Blade").Length,
                    3 => UString.StrConcat("Roles/", "Hero", "/Model").Length,
                    4 => UString.Join('/', Parts).Length,
                    _ => ((UString)"Roles/Template/Hero").Split('/', StringSplitOptions.RemoveEmptyEntries).Count,
                };
            }
        }

        return written;
    }

    [Benchmark(Baseline = true)]
    public int StringBuilderFrame()
    {
        var written = 0;
        for (var i = 0; i < Labels; i++)
        {
            _builder.Clear();
            switch (i % 6)
            {
                case 0:
                    _builder.Append("Lv.").Append(i);
                    break;
                case 1:
                    // Fixed to three decimals and the invariant culture: i = 7 gives "2.590%" on
                    // any machine.
                    _builder.Append((i * 0.37f).ToString("0.000", CultureInfo.InvariantCulture)).Append('%');
                    break;
                case 2:
                    _builder.Append("<color=#").Append("FFD24A").Append('>').Append("Blade").Append("</color>");
                    break;
                case 3:
                    _builder.Append("Roles/").Append("Hero").Append("/Model");
                    break;
                case 4:
                    _builder.AppendJoin('/', Parts);
                    break;
                default:
                    written += "Roles/Template/Hero".Split('/', StringSplitOptions.RemoveEmptyEntries).Length;
                    // The split writes nothing to the builder, so this skips the ToString below.
                    continue;
            }

            written += _builder.ToString().Length;
        }

        return written;
    }
}

using System.Text;
using BenchmarkDotNet.Attributes;
using Html2Rich;
using ProtoMsg;
using Vexa.Client.Text;
using Vexa.Engine;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Bench.Text;

/// <summary>
/// A chat line rendered for the HUD strip beside a bare character walk of the same text, and a 2-KB HTML
/// notice converted to rich text beside a bare character walk of the same HTML; the ratios are the cost of the
/// conversions over reading the text once. Two hostile lines another player may send, 160,000 openers then as many
/// closers, are rendered and laid out in a chat strip's row: both take time and memory linear in their length.
/// A line of 100,000 "[" then "1]" has its spans found beside a bare character walk of the same line: the span
/// search reads the line once, on the first line as on every later one.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class RichTextConversionBenchmarks
{
    private const string ChatText = "meet me at [0] with [1] and [2] <b>now</b>, or [3] later";
    private const int HostileHalf = 160_000;
    private static readonly string OpenersThenOne = new string('[', 100_000) + "1]";
    private readonly ChatExtraInfos _noEntries = new();
    private HeadlessHost _host = null!;
    private Label _row = null!;
    private readonly ChatExtraInfos _record = new();
    private string _html = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _row = new SceneObject("row").AddComponent<Label>();
        for (var i = 0; i < 4; i++)
        {
            _record.ChatExtraInfo.Add(new ChatExtraInfo { EType = Kind.Emoji, EmojiID = i + 3 });
        }

        var html = new StringBuilder();
        while (html.Length < 2048)
        {
            html.Append("<p class=\"ql-align-center\"><strong>Notice</strong> the <em>event</em> starts at ")
                .Append("<span style=\"color: rgb(230, 0, 0);\">20:00</span>, <a href=\"item:42\">see</a><br></p>");
        }

        _html = html.ToString();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int ChatLine() => ExtraData.GetDataStr(ChatText, _record).Length;

    [Benchmark]
    public int ChatCharacterWalk() => CountBrackets(ChatText);

    [Benchmark]
    public int OpenersThenOneSpans()
    {
        var count = 0;
        foreach (var span in ChatPlaceholders.Spans(OpenersThenOne))
        {
            count += span.Length;
        }

        return count;
    }

    [Benchmark]
    public int OpenersThenOneCharacterWalk() => CountBrackets(OpenersThenOne);

    [Benchmark]
    [Arguments('<', '>')]
    [Arguments('[', ']')]
    public int HostileChatRow(char opener, char closer)
    {
        // The row is laid out empty first, so that the same line is laid out again each time.
        _row.MaxCharacters = Vexa.Client.UI.ChatHudStrip.MostCharactersShown;
        _row.Value = string.Empty;
        _ = _row.Glyphs.Count;
        _row.Value = ExtraData.GetDataStr(new string(opener, HostileHalf) + new string(closer, HostileHalf), _noEntries);
        return _row.Glyphs.Count;
    }

    [Benchmark]
    public int HtmlToRichText() => Html2RichMgr.CreateHtmlRootNode(_html).ToPropNode().ToRichNode().ToRichText().Length;

    private static int CountBrackets(string text)
    {
        var count = 0;
        foreach (var c in text)
        {
            count += c == '[' || c == ']' ? 1 : 0;
        }

        return count;
    }

    [Benchmark]
    public int HtmlCharacterWalk()
    {
        var tags = 0;
        foreach (var c in _html)
        {
            tags += c == '<' ? 1 : 0;
        }

        return tags;
    }
}

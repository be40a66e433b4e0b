using System.Text;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Html2Rich;
using ProtoMsg;
using Vexa.Client.Text;
using Vexa.Engine;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Bench.Text;

/// <summary>
/// A chat line rendered for the HUD strip beside a bare regex walk of the same text's tokens, and a 2-KB HTML
/// notice converted to rich text beside a bare character walk of the same HTML; the ratios are the cost of the
/// conversions over reading the text once. Two hostile lines another player may send, 160,000 openers then as many
/// closers, are rendered and laid out in a chat strip's row: both take time and memory linear in their length.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class RichTextConversionBenchmarks
{
    private static readonly Regex Tokens = ChatPlaceholders.Pattern();
    private const string ChatText = "meet me at [0] with [1] and [2] <b>now</b>, or [3] later";
    private const int HostileHalf = 160_000;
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
    public int ChatTokenWalk()
    {
        var count = 0;
        foreach (Match match in Tokens.Matches(ChatText))
        {
            count += match.Length;
        }

        return count;
    }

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

using System.Text;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Html2Rich;
using ProtoMsg;
using Vexa.Client.Text;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Bench.Text;

/// <summary>
/// A chat line rendered for the HUD strip beside a bare regex walk of the same text's tokens, and a 2-KB HTML
/// notice converted to rich text beside a bare character walk of the same HTML; the ratios are the cost of the
/// conversions over reading the text once.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class RichTextConversionBenchmarks
{
    private static readonly Regex Tokens = new(@"\[(.+?)\]", RegexOptions.Singleline | RegexOptions.Compiled);
    private const string ChatText = "meet me at [0] with [1] and [2] <b>now</b>, or [3] later";
    private readonly ChatExtraInfos _record = new();
    private string _html = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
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

using System.Globalization;
using SGF;

namespace Vexa.Client.Text;

/// <summary>How a screen sets <see cref="HtmlTagParser"/> up: custom picture tags one character wide, elements that hold them, and handlers that log each tag.</summary>
public sealed class ExampleHtmlTagParser
{
    public const string source1 = "获得<color=#6be48b>精良</color><oc=item,3>长剑<quad width=4/></oc>与<pc=quality,5><b>护符</b></pc>";
    public const string source2 = "<size=24>公告</size><i>活动</i><u>今晚</u><link=event>开启</link><quad>";

    private readonly HtmlTagParser parser = new();

    /// <summary>Subscribes the handlers, declares the custom tags and logs the parsed first sample.</summary>
    public string? SetUp()
    {
        parser.htmlTagHandler = OnStartTag;
        parser.htmlTagCustomHandler = OnCustomTag;
        parser.htmlTagSuffixHandler = OnEndTag;
        parser.AddOrUpdateCustomTagSpace("quad", 1);
        parser.AddCustomTag("<quad>", "<quad />");
        parser.AddCustomIncludeTag("oc", "quad");
        parser.AddCustomIncludeTag("pc", "quad");
        var parsed = parser.StartParseHtmlTag(source1);
        DebugPrint(parsed);
        return parsed;
    }

    public void TearDown()
    {
        parser.htmlTagHandler = null;
        parser.htmlTagCustomHandler = null;
        parser.htmlTagSuffixHandler = null;
    }

    public static void DebugPrint<T>(T value) => Debuger.Log(Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);

    public static void DebugPrint<T1, T2>(T1 first, T2 second) => Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0},{1}", first, second));

    public static void DebugPrint<T1, T2, T3>(T1 first, T2 second, T3 third) =>
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", first, second, third));

    private static string? OnStartTag(HtmlTag tag)
    {
        if (tag.tagName == "pc")
        {
            var parts = tag.tagValue.Split(',', StringSplitOptions.RemoveEmptyEntries);
            DebugPrint(parts.ElementAtOrDefault(0), parts.ElementAtOrDefault(1));
        }

        return tag.ToString();
    }

    private static string? OnEndTag(HtmlTag tag) => tag.ToString();

    // «quad name» names the picture: the first piece is the tag, the second its name.
    private static void OnCustomTag(UString tagText, ref HtmlTag tag)
    {
        if (!tagText.StartsWith("quad", StringComparison.Ordinal) || !tagText.Contains(' '))
        {
            return;
        }

        var pieces = tagText.Split(' ', StringSplitOptions.None);
        tag.tagName = pieces[0].Clone();
        tag.attrs.Add("name", pieces.Count == 2 ? pieces[1].Clone() : string.Empty);
    }
}

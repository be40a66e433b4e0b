using System.Text.RegularExpressions;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The names and lines the sample server gives a player to read are written in the sample's language, Chinese.</summary>
public sealed partial class SampleTextsTests
{
    // The area name the client shows in its own words (its recommended-groups tab).
    private const string RecommendedArea = "Recommond";

    [Fact]
    public void The_sample_groups_the_visitor_and_the_guides_lines_are_written_in_chinese()
    {
        var texts = new List<string>();
        using (var database = new TempDatabase())
        {
            texts.AddRange(new GroupStore(new LocalDatabase(database.Path)).All()
                .SelectMany(group => new[] { group.AreaName, group.Name })
                .Where(text => text != RecommendedArea));
        }

        texts.AddRange(SampleWorld.CreateVisitor().EnterProps().Prop.Prop
            .Where(prop => prop.Index == AttributeIndex.Name).Select(prop => prop.StringValue));
        // The line of markup is a hostile speaker's, which the chat strip must show as it stands.
        foreach (var line in SampleChat.AfterEntry(0).Where(line => !line.ChatName.Contains('<', StringComparison.Ordinal)))
        {
            texts.Add(line.ChatName);
            texts.Add(Placeholder().Replace(line.Data, string.Empty));
            texts.AddRange(line.SendData.SelectMany(data => ChatExtraInfos.Parser.ParseFrom(data).ChatExtraInfo)
                .Where(entry => entry.TRecruit is not null).Select(entry => entry.TRecruit.TeamName));
        }

        Assert.True(texts.Count >= 8, $"only {texts.Count} texts were read");
        Assert.All(texts, text => Assert.DoesNotMatch("[A-Za-z]{2,}", text));
    }

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Placeholder();
}

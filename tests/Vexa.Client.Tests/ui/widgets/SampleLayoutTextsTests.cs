using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// Every text the sample layouts draw reads in the player's language: a label that names a language key finds a text
/// for it in both language tables, and a label's own text holds no word of another script than the interface's
/// (a Latin word in the Chinese interface is a text nobody translated). The developer tools' layouts are left out:
/// a player's build never shows them.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed partial class SampleLayoutTextsTests
{
    private static readonly string UiFolder = Path.Combine(ContentFolder.Path, "UI");
    private static readonly string DeveloperFolder = Path.Combine(UiFolder, "Gm");

    [Theory]
    [InlineData("LanguageCN")]
    [InlineData("LanguageEN")]
    public void Each_language_key_a_sample_layout_names_has_a_text(string table)
    {
        var texts = Table(table);
        var missing = Labels().Where(label => label.Key is { } key && string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)))
            .Select(label => $"{label.Where} names {label.Key}").ToList();

        Assert.True(missing.Count == 0, $"{missing.Count} keys without a text in {table}: " + string.Join("; ", missing));
    }

    [Fact]
    public void No_label_of_the_sample_layouts_draws_an_untranslated_word()
    {
        var untranslated = Labels().Where(label => label.Key is null && LatinWord().Matches(Shown(label.Text)).Any(word => !SameInEveryLanguage.Contains(word.Value)))
            .Select(label => $"{label.Where}: \"{label.Text}\"").ToList();

        Assert.True(untranslated.Count == 0, $"{untranslated.Count} labels draw a text of their own in another language: " + string.Join("; ", untranslated));
    }

    // The game's name and the developer button's mark read the same in every language.
    private static readonly HashSet<string> SameInEveryLanguage = ["Vexa", "VEXA", "GM", "UI"];

    // What the label shows of its text: rich-text tags are not drawn, and an address is not a word.
    private static string Shown(string text) => Address().Replace(Tag().Replace(text, string.Empty), string.Empty);

    // Two Latin letters in a row: a word, where a single letter ("X", "x1") is a sign.
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"[a-z]+://\S*")]
    private static partial Regex Address();

    private static Dictionary<string, string> Table(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Language", name + ".json")))!.AsObject()
            .ToDictionary(entry => entry.Key, entry => entry.Value?.GetValue<string>() ?? string.Empty);

    private sealed record LayoutLabel(string Where, string Text, string? Key);

    private static IEnumerable<LayoutLabel> Labels()
    {
        var layouts = Directory.GetFiles(UiFolder, "*.json", SearchOption.AllDirectories)
            .Where(path => !path.StartsWith(DeveloperFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(layouts);
        foreach (var path in layouts)
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject { } root && root["name"] is not null)
            {
                foreach (var label in LabelsUnder(root, Path.GetRelativePath(UiFolder, path) + ":"))
                {
                    yield return label;
                }
            }
        }
    }

    private static IEnumerable<LayoutLabel> LabelsUnder(JsonObject node, string parent)
    {
        string where = parent + "/" + node["name"];
        var components = node["components"]?.AsArray().OfType<JsonObject>().ToList() ?? [];
        string? key = components.FirstOrDefault(c => (string?)c["type"] == "LocalizationText")?["key"]?.GetValue<string>();
        foreach (var label in components.Where(c => (string?)c["type"] == "Label"))
        {
            yield return new LayoutLabel(where, label["value"]?.GetValue<string>() ?? string.Empty, key);
        }

        foreach (var child in node["children"]?.AsArray().OfType<JsonObject>() ?? [])
        {
            foreach (var label in LabelsUnder(child, where))
            {
                yield return label;
            }
        }
    }
}

using System.Text.Json;
using System.Text.RegularExpressions;
using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// The sample's texts as a Chinese player reads them: every text a layout draws and every name a table gives comes from
/// the built language tables (with the English text beside it), or is written in Chinese; none is an English literal.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed partial class SampleTextLanguageTests : IDisposable
{
    // Names and marks that read the same in every language: the game's own name, the GM tag, a URL to type over, and
    // the language choice's own name for English, which its speakers must recognise.
    private static readonly HashSet<string> SameInEveryLanguage = new(StringComparer.Ordinal) { "VEXA", "Vexa", "GM", "http", "English" };

    // The developer tools, which a player's build never opens.
    private const string DeveloperLayouts = "Gm";

    private readonly ConfigBed _bed = new();

    public SampleTextLanguageTests()
    {
        foreach (var table in new[] { "LanguageCN", "LanguageEN" })
        {
            _bed.Put("Config/ExcelBytes/" + table, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "ExcelBytes", table + ".bytes")));
        }
    }

    public void Dispose()
    {
        _bed.Data.M_LanguageCNData = null;
        _bed.Data.M_LanguageENData = null;
        _bed.Dispose();
    }

    [Fact]
    public void Every_text_the_sample_layouts_draw_has_a_text_in_the_players_language()
    {
        var uiFolder = Path.Combine(ContentFolder.Path, "UI");
        var faults = new List<string>();
        var labels = 0;
        foreach (var file in Directory.EnumerateFiles(uiFolder, "*.json", SearchOption.AllDirectories))
        {
            var layout = Path.GetRelativePath(uiFolder, file);
            if (layout.StartsWith(DeveloperLayouts + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                continue;
            }

            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var (path, label, key) in TextElements(document.RootElement, string.Empty))
            {
                labels++;
                if (key is not null)
                {
                    CheckKey(faults, layout + " " + path, key);
                }
                else if (!InPlayersLanguage(label))
                {
                    faults.Add($"{layout} {path}: the literal \"{label}\" is not in the player's language");
                }
            }
        }

        Assert.True(labels > 100, $"only {labels} texts were found in {uiFolder}");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // The hidden switch between the two ways of logging in, whose caption the login page writes itself.
    private const string PageWrittenLabel = "/BtnLoginSDK/Text";

    // A player who chose English meets the login screens first: none of their texts may stay a Chinese literal.
    [Fact]
    public void Every_text_the_login_screens_draw_follows_an_english_player_s_language()
    {
        var loginFolder = Path.Combine(ContentFolder.Path, "UI", "Login");
        var faults = new List<string>();
        var labels = 0;
        foreach (var file in Directory.EnumerateFiles(loginFolder, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var (path, label, key) in TextElements(document.RootElement, string.Empty))
            {
                if (!Chinese().IsMatch(label) || path.EndsWith(PageWrittenLabel, StringComparison.Ordinal))
                {
                    continue;
                }
                labels++;
                var english = key is null ? label : _bed.Language.GetLanguageByKey(key, LanguageType.English);
                if (english.Length == 0 || Chinese().IsMatch(english))
                {
                    faults.Add($"{Path.GetFileName(file)} {path}: an English player reads \"{english}\"");
                }
            }
        }

        Assert.True(labels > 20, $"only {labels} Chinese texts were found in {loginFolder}");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void Every_name_the_sample_tables_give_has_a_text_in_the_players_language()
    {
        var faults = new List<string>();
        var keys = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Path, "ConfigSources", "Tables"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            foreach (var row in document.RootElement.EnumerateArray().Where(row => row.ValueKind == JsonValueKind.Object))
            {
                // A column whose name starts with "_" holds a language key: the row's text is that key's text.
                foreach (var column in row.EnumerateObject().Where(c => c.Name.StartsWith('_') && c.Value.ValueKind == JsonValueKind.String))
                {
                    if (column.Value.GetString() is { Length: > 0 } key)
                    {
                        keys++;
                        CheckKey(faults, $"{Path.GetFileName(file)} {column.Name}", key);
                    }
                }
            }
        }

        Assert.True(keys > 100, $"only {keys} language keys were found in the tables");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // Keys the HUD's code shows by name, not through a layout or a table: the stop button of a gathering or a making.
    [Theory]
    [InlineData("StopGather")]
    [InlineData("StopMake")]
    public void Every_text_the_hud_names_in_code_has_a_text_in_both_languages(string key)
    {
        var faults = new List<string>();
        CheckKey(faults, "the HUD's code", key);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // The map window's list names a gathering spot by its object's name, the gathering list by its mine's name: a
    // player reading both must meet one name.
    [Theory]
    [InlineData(LanguageType.Chinese)]
    [InlineData(LanguageType.English)]
    public void Every_gathering_spot_has_one_name_in_the_map_list_and_the_gathering_list(LanguageType language)
    {
        var tables = Path.Combine(ContentFolder.Path, "ConfigSources", "Tables");
        using var objects = JsonDocument.Parse(File.ReadAllText(Path.Combine(tables, "Interact.json")));
        using var mines = JsonDocument.Parse(File.ReadAllText(Path.Combine(tables, "LifeSkillMine.json")));
        var mineNames = mines.RootElement.EnumerateArray().ToDictionary(row => row.GetProperty("ID").GetInt64(), row => row.GetProperty("_Name").GetString());
        var spots = objects.RootElement.EnumerateArray().Where(row => row.GetProperty("MineID").GetInt64() > 0).ToList();
        Assert.NotEmpty(spots);
        Assert.All(spots, row =>
        {
            var mine = row.GetProperty("MineID").GetInt64();
            var listed = _bed.Language.GetLanguageByKey(row.GetProperty("_ModelName").GetString(), language);
            var gathered = _bed.Language.GetLanguageByKey(mineNames.GetValueOrDefault(mine), language);
            Assert.True(listed.Length > 0 && listed == gathered, $"object {row.GetProperty("ID").GetInt64()} is listed as \"{listed}\" and its mine {mine} as \"{gathered}\"");
        });
    }

    [Fact]
    public void Every_item_a_task_rewards_has_a_row_with_a_name_in_the_players_language()
    {
        var tables = Path.Combine(ContentFolder.Path, "ConfigSources", "Tables");
        using var items = JsonDocument.Parse(File.ReadAllText(Path.Combine(tables, "Item.json")));
        using var rewards = JsonDocument.Parse(File.ReadAllText(Path.Combine(tables, "TaskReward.json")));
        var names = items.RootElement.EnumerateArray().ToDictionary(row => row.GetProperty("Id").GetInt64(), row => row.GetProperty("_Name").GetString());
        var faults = new List<string>();
        var rewarded = 0;
        foreach (var row in rewards.RootElement.EnumerateArray())
        {
            // Both reward lists are pairs of item id and count: the tip of each pair names its item.
            foreach (var column in new[] { "Reward", "RewardHid" })
            {
                foreach (var pair in row.GetProperty(column).EnumerateArray().Select(value => value.GetInt64()).Chunk(2))
                {
                    rewarded++;
                    string where = $"TaskReward {row.GetProperty("TaskID").GetInt64()} {column} item {pair[0]}";
                    if (names.GetValueOrDefault(pair[0]) is { Length: > 0 } key)
                    {
                        CheckKey(faults, where, key);
                    }
                    else
                    {
                        faults.Add(where + ": no item row with a name");
                    }
                }
            }
        }

        Assert.True(rewarded > 5, $"only {rewarded} rewards were found");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private void CheckKey(List<string> faults, string where, string key)
    {
        var chinese = _bed.Language.GetLanguageByKey(key, LanguageType.Chinese);
        if (chinese.Length == 0)
        {
            faults.Add($"{where}: the key {key} has no Chinese text");
        }
        else if (!InPlayersLanguage(chinese))
        {
            faults.Add($"{where}: the Chinese text of {key} is \"{chinese}\"");
        }

        if (_bed.Language.GetLanguageByKey(key, LanguageType.English).Length == 0)
        {
            faults.Add($"{where}: the key {key} has no English text");
        }
    }

    /// <summary>Each label of the tree, by its path of names, with its literal text and the language key that replaces it.</summary>
    private static IEnumerable<(string Path, string Label, string? Key)> TextElements(JsonElement node, string parent)
    {
        var path = parent + "/" + (node.TryGetProperty("name", out var name) ? name.GetString() : string.Empty);
        var components = node.TryGetProperty("components", out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray().ToList() : [];
        var label = components.FirstOrDefault(c => TypeOf(c) == "Label");
        if (label.ValueKind == JsonValueKind.Object)
        {
            var key = components.FirstOrDefault(c => TypeOf(c) == "LocalizationText") is { ValueKind: JsonValueKind.Object } localized
                && localized.TryGetProperty("key", out var k) ? k.GetString() : null;
            yield return (path, label.TryGetProperty("value", out var value) ? value.GetString() ?? string.Empty : string.Empty, key);
        }

        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var element in children.EnumerateArray().SelectMany(child => TextElements(child, path)))
            {
                yield return element;
            }
        }
    }

    private static string? TypeOf(JsonElement component) =>
        component.TryGetProperty("type", out var type) ? type.GetString() : null;

    /// <summary>No word of Latin letters (rich-text tags and inline images aside) other than the names every language shares.</summary>
    private static bool InPlayersLanguage(string text) =>
        LatinWord().Matches(Markup().Replace(text, string.Empty))
            .All(word => word.Value.Length < 2 || SameInEveryLanguage.Contains(word.Value));

    [GeneratedRegex(@"<[^<>]*>|\[image:[^\]]*\]")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Chinese();

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex LatinWord();
}

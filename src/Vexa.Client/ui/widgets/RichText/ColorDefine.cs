using System.Globalization;
using System.Text.Json;
using SGF;
using Vexa.Client.App;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The table of named UI colours and the colour codes of item qualities, read once from the built-in resource
/// "ColorDefine". Colours there are written as "#RRGGBB" or "#RRGGBBAA".
/// </summary>
public sealed class ColorDefine
{
    public const string ResourceName = "ColorDefine";

    private const string DefaultQualityColour = "aaaaaa";

    private static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The shared table; cleared, the next use of <see cref="Instance"/> reads the resource again.</summary>
    public static ColorDefine? define;

    public Dictionary<string, ColorItem> items { get; } = new(StringComparer.Ordinal);

    public List<ColorItem> list { get; set; } = [];

    /// <summary>Quality → colour code without "#".</summary>
    public Dictionary<int, string> qualitycolor { get; set; } = new()
    {
        [1] = "aaaaaa",
        [2] = "78A096",
        [3] = "7D9BCD",
        [4] = "CDA4DE",
        [5] = "e1af8c",
    };

    public static ColorDefine Instance
    {
        get
        {
            if (define is null)
            {
                define = Load();
                define.Init();
            }
            return define;
        }
    }

    /// <summary>Indexes <see cref="list"/> by key; of several items with one key the first wins.</summary>
    public void Init()
    {
        items.Clear();
        foreach (var item in list)
        {
            items.TryAdd(item.Key, item);
        }
    }

    public Color32 GetColor(string key) => items.TryGetValue(key, out var item) ? item.color : Color32.White;

    public string GetColorByQuality(int quality) => qualitycolor.GetValueOrDefault(quality, DefaultQualityColour);

    public string SetTextColorByQuality(string text, int quality) =>
        qualitycolor.TryGetValue(quality, out var code)
            ? string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", code, text)
            : text;

    public Color32 GetHtmlColor(string colour) => UIColours.TryParse(colour, out var parsed) ? parsed : Color32.White;

    private static ColorDefine Load()
    {
        var text = BuiltInResources.LoadText(ResourceName, ".json");
        if (text is null)
        {
            Debuger.LogWarning("[ColorDefine] no colour table; every named colour is white");
            return new ColorDefine();
        }

        try
        {
            var rows = JsonSerializer.Deserialize<ColorTableFile>(text, ReadOptions) ?? new ColorTableFile();
            // A row left null or without a key names no colour; the others still do.
            var named = (rows.List ?? []).Where(row => row?.Key is not null).ToList();
            if (named.Count < (rows.List?.Count ?? 0))
            {
                Debuger.LogWarning("[ColorDefine] " + (rows.List!.Count - named.Count) + " rows of the colour table are null or have no key; they are left out");
            }

            var table = new ColorDefine { list = named.Select(ToItem).ToList() };
            if (rows.QualityColor is { } qualities)
            {
                table.qualitycolor = qualities;
            }
            return table;
        }
        catch (JsonException e)
        {
            Debuger.Internal_LogError("[ColorDefine] the colour table does not read: " + e.Message);
            return new ColorDefine();
        }
    }

    private static ColorItem ToItem(ColorTableFile.Row row)
    {
        if (!UIColours.TryParse(row.Color, out var colour))
        {
            Debuger.LogWarning("[ColorDefine] colour of '" + row.Key + "' does not read; white is used");
        }
        return new ColorItem { Key = row.Key, Desc = row.Desc, color = colour };
    }
}

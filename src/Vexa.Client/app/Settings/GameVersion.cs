using System.Globalization;
using System.Text.Json;

namespace Vexa.Client.App;

/// <summary>A version of the game: main, tiny and resource numbers and the bundle code, stored as "Version.json".</summary>
public sealed class GameVersion
{
    private static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = false };

    public int Main { get; set; }
    public int Tiny { get; set; }
    public int Res { get; set; }
    public int BundleCode { get; set; }

    public GameVersion()
    {
    }

    public GameVersion(int code, int res)
    {
        Tiny = code;
        Res = res;
    }

    /// <summary>The version made up where a file is missing: 0.1.1 with bundle code 0.</summary>
    public static GameVersion Default => new() { Main = 0, Tiny = 1, Res = 1, BundleCode = 0 };

    public string String() => string.Format(CultureInfo.InvariantCulture, "version_{0}_{1}_{2}", Main, Tiny, Res);

    public string Tostring() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}.{3}", Main, BundleCode, Tiny, Res);

    public override string ToString() => Tostring();

    /// <summary>The file form: one object with "Main", "Tiny", "Res", "BundleCode" in that order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>The version in a JSON text; null when the text is not a version object.</summary>
    public static GameVersion? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<GameVersion>(json, ReadOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>Reading options shared by the content formats: any letter case, comments and trailing commas allowed.</summary>
internal static class JsonOptions
{
    public static readonly JsonSerializerOptions Default = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new Vector3ArrayConverter(), new Color32ArrayConverter(), new Vector2ArrayConverter(), new KeyframeArrayConverter(), new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };
}

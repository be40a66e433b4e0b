using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// The blend times of a scene's camera changes by the names of the cameras left and entered, read from a JSON
/// document (<c>{"Blends": [{"From": "", "To": "", "Time": 0.5}]}</c>); the first entry that matches holds.
/// </summary>
public sealed class RigBlendSettings
{
    // A list or name left null would fail every later camera change; such a document is not taken.
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, RespectNullableAnnotations = true };

    public List<RigCustomBlend> Blends { get; set; } = [];

    /// <summary>The settings of a document, or null when it is not one; a fault is logged with the text's length only.</summary>
    public static RigBlendSettings? Parse(string json)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<RigBlendSettings>(json, Options);
            return settings?.Blends.Contains(null!) == true ? throw new JsonException("a blend is null") : settings;
        }
        catch (JsonException e)
        {
            PlatformLog.Warning($"Camera blend settings of {json.Length} characters not read (line {e.LineNumber})");
            return null;
        }
    }

    public bool TryGetBlendTime(string from, string to, out float seconds)
    {
        foreach (var blend in Blends)
        {
            if (blend.Matches(from, to))
            {
                seconds = blend.Time;
                return true;
            }
        }

        seconds = 0f;
        return false;
    }
}

using System.Text.Json;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>A render texture of the built-in resources: a JSON record of its "width", "height" and "depth" bits.</summary>
public static class BuiltInRenderTexture
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The render texture named <paramref name="name"/>; null (logged) when it is missing or unreadable.</summary>
    public static RenderTexture? Load(string name)
    {
        try
        {
            var text = BuiltInResources.LoadText(name, ".json");
            if (text is not null && JsonSerializer.Deserialize<Size>(text, Options) is { } size)
            {
                return new RenderTexture(size.Width, size.Height, size.Depth);
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException or IOException)
        {
            Debuger.LogError("Render texture " + name + " could not be read: " + e.Message);
            return null;
        }

        Debuger.LogError("No render texture " + name + " in the built-in resources");
        return null;
    }

    private sealed record Size(int Width, int Height, int Depth);
}

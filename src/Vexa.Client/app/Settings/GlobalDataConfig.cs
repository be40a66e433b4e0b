using System.Text.Json;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>The developer server list of the built-in resource "GlobalDataConfig": login servers by label and the chosen label.</summary>
public sealed class GlobalDataConfig
{
    public const string ResourceName = "GlobalDataConfig";

    private static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = true };
    private static GlobalDataConfig? globalDataConfig;

    public List<IpConfig> Ips { get; set; } = [];

    public string? ipType { get; set; }

    public static GlobalDataConfig Instance => globalDataConfig ??= Load();

    public List<string?> _ips => Ips.Select(entry => entry.E_IP).ToList();

    /// <summary>The address of the first entry labelled <see cref="ipType"/>; empty when none.</summary>
    public string GetUrl() => Ips.FirstOrDefault(entry => entry.E_IP == ipType)?.ip ?? string.Empty;

    internal static void Reset() => globalDataConfig = null;

    private static GlobalDataConfig Load()
    {
        var text = BuiltInResources.LoadText(ResourceName, ".json");
        if (text is null)
        {
            return new GlobalDataConfig();
        }

        try
        {
            var config = JsonSerializer.Deserialize<GlobalDataConfig>(text, ReadOptions) ?? new GlobalDataConfig();
            // The list is read before anything else runs: an entry left null would end the program there.
            config.Ips = [.. (config.Ips ?? []).Where(entry => entry is not null)];
            return config;
        }
        catch (JsonException e)
        {
            Debuger.Internal_LogError("[GlobalDataConfig] the server list does not read: " + e.Message);
            return new GlobalDataConfig();
        }
    }
}

using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The experience each level needs before the next, from the level table of the content folder
/// ("ConfigSources/Tables/LevelExp.json"), read once. A missing or unreadable table is logged and leaves no need, so no
/// role rises a level.
/// </summary>
public sealed class LevelNeeds
{
    private readonly Dictionary<int, long> _needs = [];

    public static readonly LevelNeeds Empty = new();

    private LevelNeeds()
    {
    }

    /// <summary>What the level needs; none for a level without a row or with no positive need.</summary>
    public long? Of(int level) => _needs.TryGetValue(level, out long need) ? need : null;

    public static LevelNeeds Read(string? contentFolder, ILogger log)
    {
        var needs = new LevelNeeds();
        if (contentFolder is null)
        {
            return needs;
        }

        try
        {
            using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(contentFolder, "ConfigSources", "Tables", "LevelExp.json")));
            foreach (var row in table.RootElement.EnumerateArray())
            {
                if (row.ValueKind == JsonValueKind.Object && row.TryGetProperty("Id", out var id) && id.TryGetInt32(out int level) &&
                    row.TryGetProperty("Exp", out var exp) && exp.TryGetInt64(out long need) && need > 0)
                {
                    needs._needs[level] = need;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.LogWarning("level table: not read, {Error}; no role rises a level", e.GetType().Name);
            needs._needs.Clear();
        }

        return needs;
    }
}

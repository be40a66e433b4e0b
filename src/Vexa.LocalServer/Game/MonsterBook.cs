using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The monster and AI tables of the content folder ("ConfigSources/Tables/Monster.json" and "AITemplate.json"), read
/// once: each monster's skills with its AI row's ranges, and its kind. Missing or unreadable tables are logged once and leave the
/// book empty, so no monster fights.
/// </summary>
public sealed class MonsterBook
{
    private const float CentimetresPerMetre = 100f;
    private readonly Dictionary<uint, MonsterRow> _rows = [];

    public static readonly MonsterBook Empty = new();

    private MonsterBook()
    {
    }

    public MonsterRow? Find(uint monsterId) => _rows.GetValueOrDefault(monsterId);

    public static MonsterBook Read(string? contentFolder, ILogger log)
    {
        var book = new MonsterBook();
        if (contentFolder is null)
        {
            return book;
        }

        var tables = Path.Combine(contentFolder, "ConfigSources", "Tables");
        try
        {
            using var monsters = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(tables, "Monster.json")));
            using var brains = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(tables, "AITemplate.json")));
            var ai = brains.RootElement.EnumerateArray().ToDictionary(row => Int(row, "Id"));
            foreach (var monster in monsters.RootElement.EnumerateArray())
            {
                if (!ai.TryGetValue(Int(monster, "Aiindex"), out var brain) || !monster.TryGetProperty("ActiveSkills", out var skills) ||
                    skills.ValueKind != JsonValueKind.Array)
                {
                    continue;
                }

                uint id = (uint)Int(monster, "ID");
                book._rows[id] = new MonsterRow(id, [.. skills.EnumerateArray().Where(skill => skill.ValueKind == JsonValueKind.Number && skill.TryGetInt32(out _)).Select(skill => skill.GetInt32())],
                    Int(brain, "ScanEnemyRange") / CentimetresPerMetre, Int(brain, "BestAttackRange") / CentimetresPerMetre,
                    Int(brain, "HomeRange") / CentimetresPerMetre, Int(brain, "RunSpeed") / CentimetresPerMetre, Int(monster, "MonType"),
                    // No body is narrower than nothing: a negative width would take from every blow's reach.
                    Math.Max(0, Int(monster, "ModelRadius")) / CentimetresPerMetre);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or ArgumentException)
        {
            log.LogWarning("monster tables: not read, {Error}; the monsters do not fight", e.GetType().Name);
            book._rows.Clear();
        }

        return book;
    }

    private static int Int(JsonElement row, string name) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : 0;
}

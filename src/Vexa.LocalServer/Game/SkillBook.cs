using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Game;

/// <summary>
/// What the game server reads of the skill documents of the content folder ("Config/Skill/Skill_{id}.json"): a
/// skill's cooldown, its cooldown key and the time of its first stage. A document is read once; one that is missing
/// or does not read is logged once and the skill counts as unknown.
/// </summary>
public sealed class SkillBook
{
    private readonly string? _folder;
    private readonly ILogger _log;
    private readonly ConcurrentDictionary<int, SkillRecord?> _records = new();

    public SkillBook(string? contentFolder, ILogger log)
    {
        _folder = contentFolder is null ? null : Path.Combine(contentFolder, "Config", "Skill");
        _log = log;
    }

    /// <summary>The skill's record; none for a skill whose document is not at hand.</summary>
    public SkillRecord? Find(int skillId) => _records.GetOrAdd(skillId, Read);

    private SkillRecord? Read(int skillId)
    {
        if (_folder is null)
        {
            _log.LogWarning("skill {Skill}: no content folder to read it from", skillId);
            return null;
        }

        // The id is a number, so the name cannot leave the skill folder.
        var path = Path.Combine(_folder, "Skill_" + skillId.ToString(CultureInfo.InvariantCulture) + ".json");
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            var config = root.GetProperty("config");
            int cd = ReadInt(config, "CD");
            int key = ReadInt(config, "SkillCDKey");
            var first = root.TryGetProperty("Normals", out var stages) && stages.ValueKind == JsonValueKind.Array && stages.GetArrayLength() > 0
                ? stages[0]
                : default;
            return new SkillRecord(skillId, Math.Max(0, cd), key, Math.Max(0, ReadInt(first, "Duration")), ReadInt(first, "StageID"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            _log.LogWarning("skill {Skill}: document not read, {Error}", skillId, e.GetType().Name);
            return null;
        }
    }

    // A member that is missing or not a whole number reads 0.
    private static int ReadInt(JsonElement record, string name) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : 0;
}

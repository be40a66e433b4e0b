using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Game;

/// <summary>
/// What the game server reads of the skill and bullet documents of the content folder ("Config/Skill/Skill_{id}.json",
/// "Config/Skill/Bullet_{id}.json"): a skill's cooldown, key, mana cost and buff conditions, a bullet's time and speed, and their normal stages,
/// one after another, with the effects the server decides. A document is read once; one that is missing or does not
/// read is logged once and counts as unknown.
/// </summary>
public sealed class SkillBook
{
    private const float CentimetresPerMetre = 100f;
    private const int AddBuffStageType = 2;
    private const int EndBuffStageType = 3;
    private const int ManaCostType = 2;
    private const int BuffConditionType = 1;

    private readonly string? _folder;
    private readonly ILogger _log;
    private readonly ConcurrentDictionary<int, SkillRecord?> _records = new();
    private readonly ConcurrentDictionary<int, BulletRecord?> _bullets = new();
    private readonly ConcurrentDictionary<int, BuffRecord?> _buffs = new();

    public SkillBook(string? contentFolder, ILogger log)
    {
        _folder = contentFolder is null ? null : Path.Combine(contentFolder, "Config", "Skill");
        _log = log;
    }

    /// <summary>The skill's record; none for a skill whose document is not at hand.</summary>
    public SkillRecord? Find(int skillId) => _records.GetOrAdd(skillId, id => Read("Skill_", id, (root, config) =>
        new SkillRecord(id, Math.Max(0, ReadInt(config, "CD")), ReadInt(config, "SkillCDKey"), ReadStages(root, "Normals"), ReadManaCost(config))
        {
            BuffConditions = ReadBuffConditions(config),
        }));

    /// <summary>The bullet's record; none for a bullet whose document is not at hand.</summary>
    public BulletRecord? FindBullet(int bulletId) => _bullets.GetOrAdd(bulletId, id => Read("Bullet_", id, (root, config) =>
        new BulletRecord(id, Math.Max(0, ReadInt(config, "Time")), Math.Max(0, ReadInt(config, "MoveSpeed")) / CentimetresPerMetre,
            ReadStages(root, "Normals", "Bullets", "Others"))));

    /// <summary>The buff's record ("Config/Skill/Buff_{id}.json"); none for a buff whose document is not at hand.</summary>
    public BuffRecord? FindBuff(int buffId) => _buffs.GetOrAdd(buffId, id => Read("Buff_", id, (root, _) =>
        new BuffRecord(id, FirstStageOfType(root, AddBuffStageType), FirstStageOfType(root, EndBuffStageType))));

    private T? Read<T>(string prefix, int id, Func<JsonElement, JsonElement, T> read)
        where T : class
    {
        if (_folder is null)
        {
            _log.LogWarning("document {Prefix}{Id}: no content folder to read it from", prefix, id);
            return null;
        }

        // The id is a number, so the name cannot leave the skill folder.
        var path = Path.Combine(_folder, prefix + id.ToString(CultureInfo.InvariantCulture) + ".json");
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            return read(root, root.GetProperty("config"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            _log.LogWarning("document {Prefix}{Id}: not read, {Error}", prefix, id, e.GetType().Name);
            return null;
        }
    }

    // The cost of the first mana entry of the skill's costs; none costs nothing, and a negative cost gives nothing back.
    private static int ReadManaCost(JsonElement config) =>
        Math.Max(0, Array(config, "Consume").Where(cost => ReadInt(cost, "CostType") == ManaCostType).Select(cost => ReadInt(cost, "Cost")).FirstOrDefault());

    // The buff conditions among the skill's use conditions; the others are the client's to judge.
    private static List<BuffCondition> ReadBuffConditions(JsonElement config) =>
    [
        .. Array(config, "Conditions")
            .Select(condition => condition.ValueKind == JsonValueKind.Object && condition.TryGetProperty("ConditionParams", out var found) ? found : default)
            .Where(found => ReadInt(found, "ConditionType") == BuffConditionType && found.TryGetProperty("Cond_Buff", out _))
            .Select(found => found.GetProperty("Cond_Buff"))
            .Select(buff => new BuffCondition(ReadInt(buff, "ID"), ReadInt(buff, "Min"), ReadInt(buff, "Max"))),
    ];

    // The normal stages run one after another, each for its own time.
    // The id of the first stage of that type among the document's stages; 0 when it has none.
    private static int FirstStageOfType(JsonElement root, int stageType)
    {
        foreach (var list in new[] { "Normals", "Others" })
        {
            if (root.TryGetProperty(list, out var documents) && documents.ValueKind == JsonValueKind.Array &&
                documents.EnumerateArray().FirstOrDefault(stage => ReadInt(stage, "StageType") == stageType) is { ValueKind: JsonValueKind.Object } found)
            {
                return ReadInt(found, "StageID");
            }
        }

        return 0;
    }

    // The stages of the named lists laid end to end, in the order of the lists.
    private static List<SkillStageRecord> ReadStages(JsonElement root, params string[] lists)
    {
        var stages = new List<SkillStageRecord>();
        int start = 0;
        foreach (var list in lists)
        {
            if (!root.TryGetProperty(list, out var documents) || documents.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            foreach (var stage in documents.EnumerateArray())
            {
                int duration = Math.Max(0, ReadInt(stage, "Duration"));
                stages.Add(new SkillStageRecord(ReadInt(stage, "StageID"), start, duration, ReadEffects(stage)));
                start += duration;
            }
        }

        return stages;
    }

    private static List<SkillEffectRecord> ReadEffects(JsonElement stage)
    {
        var effects = new List<SkillEffectRecord>();
        foreach (var clip in Array(stage, "Effects"))
        {
            foreach (var entry in Array(clip, "data"))
            {
                if (ReadEffect(entry) is { } effect)
                {
                    effects.Add(effect);
                }
            }
        }

        return effects;
    }

    private static SkillEffectRecord? ReadEffect(JsonElement entry)
    {
        var kind = (SkillEffectKind)ReadInt(entry, "EffectType");
        if (!Enum.IsDefined(kind) || !entry.TryGetProperty("BaseEffect", out var body) || body.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var effect = new SkillEffectRecord(ReadInt(entry, "EffectID"), kind, ReadKey(body, "OutputKey"), ReadKey(body, "EffectTargetArray"))
        {
            ServerMilli = Math.Max(0, ReadInt(entry, "ServerExecuteTime")),
        };
        return kind switch
        {
            SkillEffectKind.CollisionBox => effect with
            {
                Area = ReadArea(body), MaxTargets = ReadInt(body, "MaxTar"),
                CountsTargetBody = !(body.TryGetProperty("IsNotCheckTargetRadius", out var skip) && skip.ValueKind == JsonValueKind.True),
            },
            SkillEffectKind.AddBuff => effect with { BuffId = ReadInt(body, "BuffID"), BuffMilli = Math.Max(0, ReadInt(body, "BUFFTime")) },
            SkillEffectKind.CreateBullet => effect with { BulletId = ReadInt(body, "BulletID") },
            _ => effect,
        };
    }

    // Shape 1 is a circle, 3 a sector; any other shape hits nothing here.
    private static HitArea ReadArea(JsonElement body)
    {
        if (!body.TryGetProperty("Shape", out var shape) || shape.ValueKind != JsonValueKind.Object)
        {
            return HitArea.None;
        }

        return ReadInt(shape, "ShapeType") switch
        {
            1 when shape.TryGetProperty("Round", out var round) => HitArea.Circle(ReadInt(round, "Radius") / CentimetresPerMetre),
            3 when shape.TryGetProperty("Sector", out var sector) => new HitArea(ReadInt(sector, "Radius") / CentimetresPerMetre, ReadInt(sector, "Angle")),
            _ => HitArea.None,
        };
    }

    private static string ReadKey(JsonElement body, string name) =>
        body.TryGetProperty(name, out var key) && key.ValueKind == JsonValueKind.Object && key.TryGetProperty("Result", out var result) &&
        result.ValueKind == JsonValueKind.String
            ? result.GetString() ?? string.Empty
            : string.Empty;

    private static IEnumerable<JsonElement> Array(JsonElement record, string name) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];

    // A member that is missing or not a whole number reads 0.
    private static int ReadInt(JsonElement record, string name) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : 0;
}

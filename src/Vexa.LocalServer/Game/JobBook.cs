using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The jobs of the content folder: the job table ("ConfigSources/Tables/Job.json") with each job's skills and start
/// numbers, and the talent table ("Talent.json") that says which battle skills a job skill brings. Read once; missing
/// or unreadable tables are logged and leave the book empty, so every role enters with the default health and mana
/// and no skills.
/// </summary>
public sealed class JobBook
{
    // The attribute ids of the job table's start attributes: full health and full mana.
    private const int HealthAttribute = 1;
    private const int ManaAttribute = 2;

    /// <summary>The mana of a role whose job names none.</summary>
    public const int DefaultFullMana = 100;

    private readonly Dictionary<int, JobRow> _jobs = [];
    private readonly Dictionary<int, JobSkills> _skills = [];

    public static readonly JobBook Empty = new();

    private JobBook()
    {
    }

    /// <summary>Whether the job table holds the job: only such a job makes a role.</summary>
    public bool Holds(int job) => _jobs.ContainsKey(job);

    /// <summary>The skills a role of the job plays with; none for a job the table does not know.</summary>
    public JobSkills Skills(int job) => _skills.GetValueOrDefault(job, JobSkills.None);

    /// <summary>The health a role of the job enters and revives with.</summary>
    public long FullHealth(int job) => _jobs.GetValueOrDefault(job)?.FullHealth ?? PlayerVitals.DefaultFullHealth;

    /// <summary>The mana a role of the job enters with.</summary>
    public int FullMana(int job) => _jobs.GetValueOrDefault(job)?.FullMana ?? DefaultFullMana;

    public static JobBook Read(string? contentFolder, ILogger log)
    {
        var book = new JobBook();
        if (contentFolder is null)
        {
            return book;
        }

        try
        {
            var tables = Path.Combine(contentFolder, "ConfigSources", "Tables");
            var talents = ReadTalents(Path.Combine(tables, "Talent.json"));
            using var jobs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(tables, "Job.json")));
            foreach (var row in jobs.RootElement.EnumerateArray())
            {
                if (ReadJob(row) is { } job)
                {
                    book._jobs[job.Id] = job;
                    book._skills[job.Id] = JobSkills.Of(job, talents, skill => log.LogWarning("job {Job}: job skill {Skill} listed twice, kept once", job.Id, skill));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.LogWarning("job tables: not read, {Error}; roles enter without skills", e.GetType().Name);
            book._jobs.Clear();
            book._skills.Clear();
        }

        return book;
    }

    // Each job skill's first talent in table order, with the battle skills it brings.
    private static Dictionary<int, (int Talent, IReadOnlyList<int> Brings)> ReadTalents(string path)
    {
        var talents = new Dictionary<int, (int Talent, IReadOnlyList<int> Brings)>();
        using var table = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var row in table.RootElement.EnumerateArray())
        {
            if (Int(row, "ID") is { } id && Int(row, "BelongSkill") is { } jobSkill)
            {
                talents.TryAdd(jobSkill, (id, Ints(row, "BattleActive")));
            }
        }

        return talents;
    }

    private static JobRow? ReadJob(JsonElement row)
    {
        if (Int(row, "ID") is not { } id)
        {
            return null;
        }

        // The start attributes pair each id with the value at the same place; what else they name is not the server's.
        var ids = Ints(row, "AttrID");
        var values = Ints(row, "AttrValue");
        long health = PlayerVitals.DefaultFullHealth;
        int mana = DefaultFullMana;
        for (int i = 0; i < Math.Min(ids.Count, values.Count); i++)
        {
            if (values[i] <= 0)
            {
                continue;
            }

            if (ids[i] == HealthAttribute)
            {
                health = values[i];
            }
            else if (ids[i] == ManaAttribute)
            {
                mana = values[i];
            }
        }

        return new JobRow(id, Int(row, "DashJobSkills") ?? 0, Int(row, "AttackJobSkill") ?? 0, Ints(row, "BornJobSkills"),
            Int(row, "UltimateJobSkills") ?? 0, health, mana);
    }

    private static int? Int(JsonElement row, string name) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : null;

    private static List<int> Ints(JsonElement row, string name) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Where(item => item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out _)).Select(item => item.GetInt32())]
            : [];
}

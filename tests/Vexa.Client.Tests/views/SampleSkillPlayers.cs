/*
 * Pairs documents with avatars from the Job and Monster tables and from the bullet files
 * themselves. All is an iterator, so files are read while the caller enumerates, and read again on
 * a second enumeration. It can yield the same pair more than once; callers that mind use Distinct.
 */
using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views;

/// <summary>Who plays which skill, passive and bullet document of the sample content: a job's, a monster's, a bullet's own avatar.</summary>
internal static class SampleSkillPlayers
{
    private static readonly string SkillFolder = Path.Combine(ContentFolder.Path, "Config", "Skill");

    public static string DocumentFile(string document) => Path.Combine(SkillFolder, document + ".json");

    private static JsonElement Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Tables", name + ".json"))).RootElement;

    /// <summary>
    /// Absent columns are skipped, a single number counts as a list of one, and 0 means no id. A
    /// row with AvatarID 5 and HighAvatarID 0 gives just 5; PassiveSkills [3, 0, 4] gives 3 and 4.
    /// </summary>
    private static IEnumerable<int> Ids(JsonElement row, params string[] columns) => columns
        .Where(column => row.TryGetProperty(column, out _))
        .SelectMany(column => row.GetProperty(column) is { ValueKind: JsonValueKind.Array } list ? list.EnumerateArray().ToArray() : [row.GetProperty(column)])
        .Select(id => id.GetInt32())
        .Where(id => id != 0);

    /// <summary>(document file name, avatar id) for every avatar that plays a document.</summary>
    public static IEnumerable<(string Document, int Avatar)> All()
    {
        foreach (var job in Table("Job").EnumerateArray())
        {
            // Made a list because it is walked once per skill: two avatars and three skills give
            // six pairs.
            var avatars = Ids(job, "AvatarID", "HighAvatarID").ToList();
            var skills = Ids(job, "AttackJobSkill", "BornJobSkills", "TransferJobSkills", "UltimateJobSkills", "DashJobSkills").Select(id => "Skill_" + id)
                .Concat(Ids(job, "PassiveSkills").Select(id => "Passive_" + id));
            foreach (var skill in skills)
            {
                foreach (var avatar in avatars)
                {
                    yield return (skill, avatar);
                }
            }
        }

        foreach (var monster in Table("Monster").EnumerateArray())
        {
            // Read without Ids, so a missing column throws and a 0 is passed on to the caller.
            int avatar = monster.GetProperty("AvatarID").GetInt32();
            foreach (var skill in Ids(monster, "ActiveSkills").Select(id => "Skill_" + id).Concat(Ids(monster, "PassiveSkills").Select(id => "Passive_" + id)))
            {
                yield return (skill, avatar);
            }
        }

        foreach (var bullet in Directory.EnumerateFiles(SkillFolder, "Bullet_*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(bullet));
            int avatar = document.RootElement.GetProperty("config").GetProperty("AvatarID").GetInt32();
            if (avatar != 0) // a bullet without a model has no effect folder
            {
                // The extension is dropped because DocumentFile appends it again: "Bullet_7.json"
                // is yielded as "Bullet_7".
                yield return (Path.GetFileNameWithoutExtension(bullet), avatar);
            }
        }
    }
}

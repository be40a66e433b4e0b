using System.Globalization;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>
/// A content folder with skill documents of the sample layout in a fresh temporary folder, removed afterwards:
/// 1002 cools 5 s and its stage lasts 500 ms, 1004 cools 3 s, 1001 has no cooldown.
/// </summary>
internal sealed class SkillContent : IDisposable
{
    public SkillContent()
    {
        var skills = System.IO.Path.Combine(Path, "Config", "Skill");
        Directory.CreateDirectory(skills);
        Write(skills, 1001, cd: 0, stage: 300);
        Write(skills, 1002, cd: 5000, stage: 500);
        Write(skills, 1004, cd: 3000, stage: 500);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vexa-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }

    private static void Write(string folder, int id, int cd, int stage) =>
        File.WriteAllText(
            System.IO.Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"Skill_{id}.json")),
            string.Create(CultureInfo.InvariantCulture, $$"""{ "config": { "ID": {{id}}, "CD": {{cd}}, "SkillCDKey": {{id}} }, "Normals": [ { "StageID": 1, "Duration": {{stage}} } ] }"""));
}

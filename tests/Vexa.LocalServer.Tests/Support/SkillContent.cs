using System.Globalization;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>
/// A content folder with skill documents of the sample layout in a fresh temporary folder, removed afterwards:
/// 1001 has no cooldown and one 300 ms stage that hits every monster within 3 m for damage; 1002 cools 5 s, its
/// 500 ms stage adds buff 9001 to its caster; 1004 cools 3 s and makes bullet 3001 (10 m/s, 2 s at most), whose
/// stage hurts the monster it flies to; buff 9001 reports stage 1 as it starts and stage 2 as it ends. The warrior
/// (job 101) attacks with 1001, sweeps with 1002 (whose talent also brings 1004) and has 1003 as its ultimate.
/// </summary>
internal sealed class SkillContent : IDisposable
{
    private const string SlashEffects = """
        [ { "data": [
          { "EffectID": 1, "EffectType": 2, "BaseEffect": { "Shape": { "ShapeType": 1, "Round": { "Radius": 300 } }, "MaxTar": 10, "OutputKey": { "Result": "SlashHits" } } },
          { "EffectID": 2, "EffectType": 22, "BaseEffect": { "EffectTargetArray": { "Result": "SlashHits" }, "OutputKey": { "Result": "SlashHurt" } } } ] } ]
        """;

    private const string BuffEffects = """
        [ { "data": [ { "EffectID": 2, "EffectType": 31, "BaseEffect": { "EffectTargetArray": { "Result": "Builder" }, "BuffID": 9001, "BUFFTime": 8000 } } ] } ]
        """;

    private const string BulletEffects = """
        [ { "data": [ { "EffectID": 1, "EffectType": 41, "BaseEffect": { "BulletID": 3001, "OutputKey": { "Result": "Seekers" } } } ] } ]
        """;

    private const string BoltEffects = """
        [ { "data": [
          { "EffectID": 1, "EffectType": 45, "BaseEffect": { "OutputKey": { "Result": "BoltFlight" } } },
          { "EffectID": 2, "EffectType": 22, "BaseEffect": { "EffectTargetArray": { "Result": "BoltFlight" }, "OutputKey": { "Result": "BoltHurt" } } } ] } ]
        """;

    private const string Jobs = """
        [ { "ID": 101, "DashJobSkills": 0, "AttackJobSkill": 1001, "BornJobSkills": [1002], "UltimateJobSkills": 1003, "AttrID": [1, 2], "AttrValue": [1000, 100] } ]
        """;

    private const string Talents = """
        [ { "ID": 10011, "BelongSkill": 1001, "BattleActive": [1001] }, { "ID": 10021, "BelongSkill": 1002, "BattleActive": [1002, 1004] },
          { "ID": 10031, "BelongSkill": 1003, "BattleActive": [1003] } ]
        """;

    public SkillContent()
    {
        var tables = System.IO.Path.Combine(Path, "ConfigSources", "Tables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(System.IO.Path.Combine(tables, "Job.json"), Jobs);
        File.WriteAllText(System.IO.Path.Combine(tables, "Talent.json"), Talents);
        var skills = System.IO.Path.Combine(Path, "Config", "Skill");
        Directory.CreateDirectory(skills);
        WriteSkill(skills, 1001, cd: 0, stage: 300, SlashEffects);
        WriteSkill(skills, 1002, cd: 5000, stage: 500, BuffEffects);
        WriteSkill(skills, 1004, cd: 3000, stage: 500, BulletEffects);
        File.WriteAllText(System.IO.Path.Combine(skills, "Bullet_3001.json"),
            $$"""{ "config": { "ID": 3001, "Time": 2000, "MoveSpeed": 1000 }, "Bullets": [ { "StageID": 1, "StageType": 4, "Duration": 100, "Effects": {{BoltEffects}} } ] }""");
        File.WriteAllText(System.IO.Path.Combine(skills, "Buff_9001.json"),
            """{ "config": { "ID": 9001, "Time": 8000 }, "Others": [ { "StageID": 1, "StageType": 2, "Duration": 100 }, { "StageID": 2, "StageType": 3, "Duration": 100 } ] }""");
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vexa-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }

    private static void WriteSkill(string folder, int id, int cd, int stage, string effects) =>
        File.WriteAllText(
            System.IO.Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"Skill_{id}.json")),
            string.Create(CultureInfo.InvariantCulture,
                $$"""{ "config": { "ID": {{id}}, "CD": {{cd}}, "SkillCDKey": {{id}} }, "Normals": [ { "StageID": 1, "Duration": {{stage}}, "Effects": {{effects}} } ] }"""));
}

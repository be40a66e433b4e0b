/*
 * Feeds small JSON texts to SceneJsonData.Parse and checks defaults, lookups by config id, dropped
 * null entries and refused documents. The table-driven test pairs each document with a query name,
 * which Read turns into a string to compare with the expected one. The other tests capture the log
 * around the parse, since the warning or error written there is part of what they check.
 */
using System.Globalization;
using System.Text;
using Vexa.Client.Maps;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Maps;

[Collection(SharedStateCollection.Name)]
public sealed class SceneJsonDataTests
{
    /// <summary>
    /// For documents that must parse: the null-forgiving mark hides a null result, so the refusal
    /// test calls SceneJsonData.Parse directly.
    /// </summary>
    private static SceneJsonData Parse(string json) => SceneJsonData.Parse(Encoding.UTF8.GetBytes(json))!;

    // Each case: a document, what is read from it, and what that reads.
    public static TheoryData<string, string, string> Cases => new()
    {
        { "{}", "GridSize", "2000" },
        { "{}", "SceneJsonGridSize", "20" },
        { """{"GridSize": 3500}""", "GridSize", "3500" },
        { "{}", "Counts", "0 0 0 0 0 0 0 0 0 0 0" },
        { "{}", "MainPlayerGroups", "0" },
        { """{"Areas": {"5": {"AreaID": 5}}}""", "Area5.DeadValid", "True" },
        { """{"Areas": {"5": {"AreaID": 5, "DeadValid": false}}}""", "Area5.DeadValid", "False" },
        { """{"Areas": {"5": {"AreaID": 5, "AreaName": "ignored", "Unknown": [1, 2]}}}""", "Area5.Shape", "Circle" },
        { """{"Areas": {"5": {"shapType": 2, "Polygons": [{"x": 1, "y": 0, "z": 2}, {"x": 3.5}]}}}""", "Area5.Polygons", "1,0,2 3.5,0,0" },
        { """{"Triggers": {"9": {"TrrigerType": 2}}}""", "Trigger9.Count", "0" },
        { """{"Triggers": {"9": {"TrrigerType": 1, "Count": -1, "TimerJsonData": {"Delay": 500}}}}""", "Trigger9.Count", "-1" },
        { """{"Triggers": {"9": {"TrrigerType": 1, "TimerJsonData": {"Delay": 500}}}}""", "Trigger9.Timer", "500 0" },
        { """{"MainPlayer": {"TriggerGroups": [{"TriggerID": 9, "Effects": [{"Conditions": [[{}]], "Effects": [{"EffectType": 4}]}]}]}}""", "FirstCondition", "1 False" },
        { """{"Npcs": {"3": {"Index": 3, "NpcID": 70}, "1": {"Index": 1, "NpcID": 70}, "2": {"Index": 2, "NpcID": 71}}}""", "Npc70", "3 2" },
        { """{"Npcs": {"1": {"Index": 1, "NpcID": 70}}}""", "Npc99", "none 0" },
        { "{}", "Npc70", "null" },
        { """{"Mines": {"4": {"Index": 4, "MineID": 8}, "2": {"Index": 2, "MineID": 8}}}""", "Mine8", "4 2" },
        { """{"WantedTasks": {"12": {"Index": 12, "Type": 3}}}""", "Wanted12", "3" },
        { """{"WantedTasks": {"12": {"Index": 12, "Type": 3}}}""", "Wanted13", "null" },
        { """{"Monsters": {"100": {"Index": 100, "MonsterType": 3, "Position": {"x": 1, "y": 2, "z": 3}}}}""", "Monster100", "3 <1, 2, 3>" },
        { """{"Obstacles": {"2": {"GroupID": 2, "IsOpen": true}}}""", "Obstacle2", "True 0 0" },
        { """{"Npcs": {"1": null, "2": {"Index": 2, "NpcID": 70}}}""", "Npc70", "2 1" },
        { """{"Areas": {"5": {"shapType": 2, "Polygons": [null, {"x": 1, "y": 0, "z": 2}]}}}""", "Area5.Polygons", "1,0,2" },
        { """{"MainPlayer": {"TriggerGroups": [null, {"TriggerID": 9, "Effects": [null, {"Conditions": [null, [null, {}]], "Effects": [null, {"EffectType": 4}]}]}]}}""", "FirstCondition", "1 False" },
    };

    /// <summary>
    /// Lookups follow document order, not the index. With Npcs keyed 3, 1, 2, where 3 and 1 have
    /// NpcID 70, "Npc70" gives "3 2": index 3 is found first, and two entries match. Left-out
    /// coordinates read as 0, so {"x": 3.5} becomes "3.5,0,0".
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_document_reads_its_members_with_their_defaults_and_lookups_find_the_first_match(string json, string query, string expected)
    {
        var document = Parse(json);

        Assert.Equal(expected, Read(document, query));
    }

    [Fact]
    public void Entries_given_as_null_are_left_out_with_a_warning_that_counts_them()
    {
        // The capture has to be open before the parse, or the warning would be missed.
        using var log = new LogCapture();

        // Three nulls stand here, but the warning counts two: the monster and the obstacle inside
        // group 2. The null Tag is no entry of a collection and adds nothing.
        var document = Parse("""{"Monsters": {"1": null}, "Obstacles": {"2": {"Obstacles": [null]}}, "Tag": null}""");

        Assert.Empty(document.Monsters!);
        // Only the null child is dropped; group 2 itself stays and can still be looked up.
        Assert.Empty(document.Obstacles![2].Obstacles!);
        // Assert.Single also holds the parse to one warning for the whole document, not one for
        // each null.
        Assert.Contains("2 entries", Assert.Single(log.TextsAt(LogLevel.Warning)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Three ways to fail: text that is not JSON, a value of the wrong type, and an area key that
    /// is not a number. Each makes the whole document null instead of leaving out the bad part.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"GridSize": "wide"}""")]
    [InlineData("""{"Areas": {"five": {}}}""")]
    public void A_text_that_is_no_scene_document_gives_none_and_the_log_keeps_its_content_out(string text)
    {
        using var log = new LogCapture();

        Assert.Null(SceneJsonData.Parse(Encoding.UTF8.GetBytes(text)));

        var error = Assert.Single(log.TextsAt(LogLevel.Error));
        // Length counts characters, which equals the UTF-8 byte count only because these samples
        // are plain ASCII. A sample with other characters would need its encoded length here.
        Assert.Contains($"{text.Length} bytes", error);
        Assert.DoesNotContain(text, error);
    }

    /// <summary>
    /// Turns one query into text, in the invariant culture where numbers could otherwise vary by
    /// machine. The null-forgiving marks are part of the check: "Counts" on "{}" would throw if a
    /// collection were null instead of empty. "Npc70" gives "null" when the lookup has no list at
    /// all, as for "{}", while "Npc99" gives "none 0" when the document has npcs but none with that
    /// id. An unknown query throws, so a misspelt case fails instead of passing unnoticed.
    /// </summary>
    private static string Read(SceneJsonData d, string query) => query switch
    {
        "GridSize" => d.GridSize.ToString(CultureInfo.InvariantCulture),
        "SceneJsonGridSize" => (d.GridSize / 100f).ToString(CultureInfo.InvariantCulture),
        "Counts" => string.Join(" ", new[] { d.Monsters!.Count, d.Npcs!.Count, d.Mines!.Count, d.Areas!.Count, d.Paths!.Count, d.Spawners!.Count, d.Obstacles!.Count, d.Triggers!.Count, d.RandomMonsters!.Count, d.GVE_Points!.Count, d.WantedTasks!.Count }),
        "MainPlayerGroups" => d.MainPlayer!.TriggerGroups!.Count.ToString(CultureInfo.InvariantCulture),
        "Area5.DeadValid" => d.Areas![5].DeadValid.ToString(),
        "Area5.Shape" => d.Areas![5].shapType.ToString(),
        "Area5.Polygons" => string.Join(" ", d.Areas![5].Polygons!.Select(p => FormattableString.Invariant($"{p.x},{p.y},{p.z}"))),
        "Trigger9.Count" => d.Triggers![9].Count.ToString(CultureInfo.InvariantCulture),
        "Trigger9.Timer" => $"{d.Triggers![9].TimerJsonData!.Delay} {d.Triggers[9].TimerJsonData!.Interval}",
        "FirstCondition" => $"{d.MainPlayer!.TriggerGroups![0].Effects![0].Conditions![0][0].ConditionType:D} {d.MainPlayer.TriggerGroups[0].Effects![0].Conditions![0][0].Flag}",
        "Npc70" => d.GetNpcsByConfigID(70) is { } npcs ? $"{d.GetNPCJsonData(70)!.Index} {npcs.Count}" : "null",
        "Npc99" => $"{d.GetNPCJsonData(99)?.Index.ToString(CultureInfo.InvariantCulture) ?? "none"} {d.GetNpcsByConfigID(99)!.Count}",
        "Mine8" => $"{d.GetMineJsonData(8)!.Index} {d.GetMinesByConfigID(8)!.Count}",
        "Wanted12" => d.GetWantedTaskData(12)!.Type.ToString(CultureInfo.InvariantCulture),
        "Wanted13" => d.GetWantedTaskData(13)?.Type.ToString(CultureInfo.InvariantCulture) ?? "null",
        "Monster100" => $"{d.Monsters![100].MonsterType} {d.Monsters[100].Position!.Convert().ToString(null, CultureInfo.InvariantCulture)}",
        "Obstacle2" => $"{d.Obstacles![2].IsOpen} {d.Obstacles[2].Obstacles!.Count} {d.Obstacles[2].Effects!.Count}",
        _ => throw new ArgumentException(query),
    };
}

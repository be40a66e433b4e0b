namespace Vexa.LocalServer.Game;

/// <summary>
/// The tasks of the sample content, kept equal to the client's task configuration and reward table by a test:
/// the Elder's talk, then three of the town's monsters.
/// </summary>
public static class SampleTasks
{
    public const uint ElderTalk = 268500993;
    public const uint TownMonsters = 268500994;
    public const uint Elder = 20001;

    /// <summary>How near the Elder a talk counts, in metres: its trigger range of 350 cm with a little slack for the walk.</summary>
    public const float TalkRange = 4f;

    public static IReadOnlyList<SampleTask> All { get; } =
    [
        new(ElderTalk, 0, 0, Elder,
            [new SampleTaskStep(1, SampleStepKind.Dialogue, 1, [Elder])],
            [(1, 500), (50001, 3)], []),
        new(TownMonsters, ElderTalk, 0, Elder,
            [new SampleTaskStep(1, SampleStepKind.KillMonster, 3, [30001, 30002])],
            [(1, 800), (50002, 1)], [(50003, 2)]),
    ];

    public static SampleTask? Find(uint id) => All.FirstOrDefault(task => task.Id == id);
}

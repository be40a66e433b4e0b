namespace Vexa.LocalServer.Game;

/// <summary>
/// The tasks of the sample content, kept equal to the client's task configuration and reward table by a test:
/// the Elder's talk, then three of the town's forest wolves, chapter 3's watched task that nothing offers, and a ring of daily
/// tasks whose first one is two more wolves.
/// </summary>
public static class SampleTasks
{
    public const uint ElderTalk = 268500993;
    public const uint TownMonsters = 268500994;
    public const uint Elder = 20001;

    /// <summary>The main-line task of chapter 3, number 13.</summary>
    public const uint FarCall = 268632077;

    /// <summary>The first task of the daily ring (class 4, chain 1, number 1), taken from the ring window rather than at an NPC.</summary>
    public const uint RingFirst = 0x4001_0001;

    /// <summary>How near the Elder a talk counts, in metres: its trigger range of 350 cm with a little slack for the walk.</summary>
    public const float TalkRange = 4f;

    public static IReadOnlyList<SampleTask> All { get; } =
    [
        new(ElderTalk, 0, 0, Elder,
            [new SampleTaskStep(1, SampleStepKind.Dialogue, 1, [Elder])],
            [(1, 500), (50001, 3), (RoleGathering.Energy, 50)], [(RoleExperience.Item, 60)]),
        new(TownMonsters, ElderTalk, 0, Elder,
            [new SampleTaskStep(1, SampleStepKind.KillMonster, 3, [30001])],
            [(1, 800), (50002, 1)], [(50003, 2), (RoleExperience.Item, 120)]),
        // Chapter 3's thirteenth main task, which the main-task hint watches for: no NPC offers it in the sample.
        new(FarCall, 0, 0, 0, [], [], []),
        new(RingFirst, 0, 0, Elder,
            [new SampleTaskStep(1, SampleStepKind.KillMonster, 2, [30001])],
            [(1, 300)], [], SamplePartner.GivenIndex),
    ];

    /// <summary>The ring's tasks in ring order, as the server announces them at the entry.</summary>
    public static IReadOnlyList<uint> Ring { get; } = [RingFirst];

    public static SampleTask? Find(uint id) => All.FirstOrDefault(task => task.Id == id);
}

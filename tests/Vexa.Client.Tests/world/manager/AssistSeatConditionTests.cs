/*
 * Checks that a started world manager answers the configuration's question whether an assist seat
 * is open. Test checkers are registered for two condition numbers, a seat table refers to them,
 * and after Init the seat count of one job is read from the configuration.
 */
using Vexa.Client.Tests.Services.Function;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Once the world manager is started, the configuration's assist-seat count asks it whether each seat's opening condition is met.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AssistSeatConditionTests : IDisposable
{
    private const int NeverMet = 911;
    private const int MetWithoutArguments = 912;

    private readonly ManagerBed _bed = new();

    /// <summary>
    /// The world is started by the test itself, so it is released before the bed that holds it.
    /// </summary>
    public void Dispose()
    {
        _bed.World.Release();
        _bed.Dispose();
    }

    [Fact]
    public void The_started_world_manager_judges_the_opening_condition_of_each_assist_seat()
    {
        // The second checker returns true only for an empty argument list, so it also verifies
        // that a bare condition number brings no arguments.
        using var conditions = new CheckerConditions((NeverMet, (_, _, _) => false), (MetWithoutArguments, (_, _, args) => args is []));
        // Job 101 has four seats with different conditions and must count 2. The seat of job 201
        // is there to show that other jobs are not mixed in.
        _bed.PutTable("PartnerAssistSlot", $$"""
            [{ "Id": 1, "Job_id": 101, "Slot": 1, "Condition": 0 }, { "Id": 2, "Job_id": 101, "Slot": 2, "Condition": -1 },
             { "Id": 3, "Job_id": 101, "Slot": 3, "Condition": {{NeverMet}} }, { "Id": 4, "Job_id": 101, "Slot": 4, "Condition": {{MetWithoutArguments}} },
             { "Id": 5, "Job_id": 201, "Slot": 1, "Condition": 0 }]
            """);

        _bed.World.Init();

        Assert.Equal(2, LocalDataManager.Instance.GetPartnerAssistSlotCount(101));
    }
}

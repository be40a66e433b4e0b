/*
 * Checks when the job-transfer badge lights for a given job, level and set of claimed rewards. The
 * constructor fills the tables, and each case then adds a main player and, where asked, a hero
 * record. TransJobRedPointRule.IsLit takes no arguments, so the shared state put there beforehand
 * is all the test can steer it with.
 */
using ProtoMsg;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using VexaProject.Service.RedPoint;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.RedPoint;

[Collection(SharedStateCollection.Name)]
public sealed class TransJobRedPointTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public TransJobRedPointTests()
    {
        // Job 101 transfers on, job 102 does not. Transfer row 1 needs level 10, row 2 level 30.
        _bed.PutTable("Job", """[ { "ID": 101, "TransferJob": [102] }, { "ID": 102, "TransferJob": [] } ]""");
        _bed.PutTable("TransferCondition", """[ { "ID": 1, "ConditionID": 101 }, { "ID": 2, "ConditionID": 102 } ]""");
        _bed.PutTable("CMcondition", """
            [ { "ID": 101, "GroupID": 9101, "ConditionType": 1, "Args1": "10" },
              { "ID": 102, "GroupID": 9102, "ConditionType": 1, "Args1": "30" } ]
            """);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>Job, level, claimed reward rows (null: no hero record), and whether the badge lights.</summary>
    [Theory]
    [InlineData(101, 10, new int[0], true)]
    [InlineData(101, 9, new int[0], false)]
    [InlineData(101, 10, new[] { 1 }, false)]
    [InlineData(101, 35, new[] { 1 }, true)]
    [InlineData(101, 1, new[] { 1, 2 }, true)]
    [InlineData(102, 1, new[] { 1, 2 }, false)]
    [InlineData(102, 50, new int[0], false)]
    [InlineData(101, 50, null, false)]
    public void The_job_transfer_badge_follows_unclaimed_met_conditions_of_a_job_that_transfers_on(int job, int level, int[]? claimed, bool lit)
    {
        _bed.MainPlayer(1, Vector3.Zero, ("PlayerLevel", level), ("Job", (uint)job));
        // A null leaves the player without a hero record, and the badge stays dark even at level
        // 50; an empty array pushes a record with nothing claimed.
        if (claimed is not null)
        {
            var hero = new HeroMD { Job = job, TransJobRewardList = new TransJobRewardList() };
            hero.TransJobRewardList.List.AddRange(claimed);
            _bed.PushRecords(new Push().Whole("hero:1", hero));
        }

        // Job 101 at level 35 with row 1 claimed is lit by row 2 (30). With both rows claimed it
        // is lit even at level 1.
        Assert.Equal(lit, TransJobRedPointRule.IsLit());
    }
}

using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>Two connections of one role, and the world step beside a connection, changing the role's progress at once.</summary>
public sealed class HandInRaceTests
{
    private const int Tries = 30;
    private const long GoldDue = 500;
    private const long ItemsDue = 3;
    private const long ExperienceDue = 60;
    private static readonly System.Numerics.Vector3 ByTheElder = SampleWorld.ElderPatrol[0] + new System.Numerics.Vector3(1, 0, 0);

    [Fact]
    public async Task A_finished_task_handed_in_by_two_connections_of_its_role_at_once_is_paid_once_with_all_its_experience()
    {
        await using var fixture = GameServerFixture.Start();
        var outcomes = new List<(long Gold, long Items, long Experience, int Accepted)>();
        for (int i = 0; i < Tries; i++)
        {
            var role = fixture.Storage.Roles.Create(fixture.Role.AccountId, 1, "Racer" + i, 1, 101, "", "")!;
            fixture.Storage.Tasks.Save(role.Pid, new StoredTask(SampleTasks.ElderTalk, (int)TaskStateEnum.TaskStageFinished, new Dictionary<int, long> { [1] = 1 }));
            // The task is handed in at the Elder.
            fixture.Storage.Roles.SavePosition(role.Pid, SampleWorld.MapId, ByTheElder.X, ByTheElder.Y, ByTheElder.Z);
            using var first = await GameTestClient.ConnectAsync(fixture.Server.Address);
            first.SendVerify(role.Pid, Token(fixture, role));
            await first.ReadUntilAsync(GameCommand.EnterSpaceNtf);

            // The second connection verifies with a fresh token and hands in within the same write, as the first hands in.
            using var second = await GameTestClient.ConnectAsync(fixture.Server.Address);
            var handIn = GameTestClient.RpcFrame(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = (int)SampleTasks.ElderTalk });
            byte[] verifyAndHandIn = [.. GameTestClient.VerifyFrame(role.Pid, Token(fixture, role)), .. handIn];
            await Task.WhenAll(Task.Run(() => first.SendRaw(handIn)), Task.Run(() => second.SendRaw(verifyAndHandIn)));

            int accepted = Accepted(await ReadUntilClosedOrAnsweredAsync(first)) + Accepted(await second.ReadUntilAsync(GameCommand.SubmitTaskAck));
            outcomes.Add((Amount(fixture.Storage.Currencies.Load(role.Pid), 1), Amount(fixture.Storage.Bag.Load(role.Pid), 50001),
                fixture.Storage.Experience.Load(role.Pid), accepted));
        }

        // A hand-in of the first connection may be paid after its duplicate's verify closed it, so that its answer never
        // goes out; what counts is what the role holds, and that no two answers say it was paid.
        Assert.All(outcomes, outcome => Assert.Equal((GoldDue, ItemsDue, ExperienceDue), (outcome.Gold, outcome.Items, outcome.Experience)));
        Assert.All(outcomes, outcome => Assert.InRange(outcome.Accepted, 0, 1));
    }

    [Fact]
    public async Task Gains_of_one_role_made_at_once_from_many_threads_are_each_kept()
    {
        using var database = new TempDatabase();
        var storage = new LocalStorage(database.Path);
        var account = storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "tester", true);
        var role = storage.Roles.Create(account.Id, 1, "Gainer", 1, 101, "", "")!;
        const int Threads = 8;
        const int GainsEach = 50;

        // Each thread gains through an experience of its own, as the world step's kills and a connection's hand-ins do.
        using var start = new Barrier(Threads);
        var gainers = Enumerable.Range(0, Threads).Select(_ => Task.Factory.StartNew(() =>
        {
            var experience = new RoleExperience(storage, LevelNeeds.Empty, role.Pid);
            start.SignalAndWait();
            for (int i = 0; i < GainsEach; i++)
            {
                experience.Gain(1);
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(gainers);

        Assert.Equal(Threads * GainsEach, storage.Experience.Load(role.Pid));
    }

    private static string Token(GameServerFixture fixture, RoleRecord role) =>
        fixture.Storage.Tokens.IssueGameToken(role.AccountId, role.Pid, TimeSpan.FromMinutes(10));

    // The first connection is answered, or is told of the duplicate and closed, or both.
    private static async Task<List<GameFrame>> ReadUntilClosedOrAnsweredAsync(GameTestClient client)
    {
        var frames = new List<GameFrame>();
        while (await client.ReadAsync() is { } frame)
        {
            frames.Add(frame);
            if (frame.Cmd == GameCommand.SubmitTaskAck)
            {
                break;
            }
        }

        return frames;
    }

    private static int Accepted(List<GameFrame> frames) =>
        frames.Count(frame => frame.Cmd == GameCommand.SubmitTaskAck && SubmitTaskAck.Parser.ParseFrom(frame.Payload).Ret == SubmitTaskAck.Types.ResultType.Ok);

    private static long Amount(IReadOnlyList<(long Kind, long Amount)> held, long kind) => held.FirstOrDefault(entry => entry.Kind == kind).Amount;
}

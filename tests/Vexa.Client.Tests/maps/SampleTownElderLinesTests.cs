using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Engine;
using ConditionType = Vexa.Client.Tasks.Task.ConditionType;

namespace Vexa.Client.Tests.Maps;

/// <summary>
/// The Elder's lines in the sample town, through the main player's triggers of the town's scene data: his greeting
/// each time a player comes up to him, his farewell only as a player who has talked with him walks off, never both at once.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleTownElderLinesTests : IDisposable
{
    private const string Greeting = "90001";
    private const string Farewell = "90002";

    // The first task, the talk with the Elder; his farewell waits for it.
    private const string FirstTalk = "268500993";

    private static readonly Vector3 Start = new(0, 0, -26), ByTheElder = new(4, 0, 5), HalfwayBack = new(2, 0, -10);

    private readonly MapWorldBed _bed = new();
    private readonly MainPlayerTriggerSet _triggers = new();

    public SampleTownElderLinesTests()
    {
        var town = SceneJsonData.Parse(File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json")));
        _triggers.Create(town);
    }

    public void Dispose()
    {
        _triggers.Destroy();
        _bed.Dispose();
    }

    [Fact]
    public void The_elder_greets_each_coming_and_says_farewell_only_when_a_player_who_talked_with_him_walks_off()
    {
        var lines = new List<string>();
        void WalkTo(Vector3 place, string leg)
        {
            _bed.Player.Position = place;
            int before = _bed.Services.EffectArguments.Count;
            _triggers.EnterFrame(0);
            lines.Add(leg + ":" + string.Join("+", _bed.Services.EffectArguments.Skip(before).Where(line => line is Greeting or Farewell)));
        }

        WalkTo(Start, "start");
        WalkTo(ByTheElder, "come");
        WalkTo(HalfwayBack, "leave");
        // The talk finishes the first task.
        foreach (var (id, groups) in _bed.Services.Groups)
        {
            if (groups.SelectMany(group => group).Any(condition => condition.ConditionType == ConditionType.TaskIsFinish && condition.Args1 == FirstTalk))
            {
                _bed.Services.MetGroups.Add(id);
            }
        }
        WalkTo(ByTheElder, "come again");
        WalkTo(HalfwayBack, "leave again");

        Assert.Equal(["start:", "come:" + Greeting, "leave:", "come again:" + Greeting, "leave again:" + Farewell], lines);
    }
}

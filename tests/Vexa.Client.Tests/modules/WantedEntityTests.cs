/*
 * Takes bounty points through creation, hiding, player contact and tapping in a world with one
 * map, one scene entry and a main player far away. Report plays the server's reply that makes a
 * point and then steps the triggers, and PlayerAt moves the player and steps them again. Results
 * are read from the point itself, from the messages recorded for the interaction module and from
 * the challenges raised through a global event.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>Bounty points: made at their scene entries, hidden by their state, deaf while hidden, and tapped into a challenge.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WantedEntityTests : IDisposable
{
    private const ulong Server = 3;
    private const ulong Space = 10001007;
    private static readonly Vector3 Far = new(50, 0, 50);
    private static readonly Vector3 AtPoint = new(4, 0, 6);

    private readonly ManagerBed _bed = new();
    private readonly List<(ulong Server, ulong Space, int Point, int Type)> _challenges = [];
    /// <summary>
    /// Kept in a field because removing the listener needs the very delegate that was added to the
    /// global event.
    /// </summary>
    private readonly Action<ulong, ulong, int, int> _onChallenge;

    public WantedEntityTests()
    {
        _bed.Base.PutSampleTables();
        _onChallenge = (server, space, point, type) => _challenges.Add((server, space, point, type));
        GlobalEvent.onChallengeWantedEntity.AddListener(_onChallenge);
        // The map's server and space ids must equal the keys that Report uses, and they come back
        // in the challenge that a tap opens.
        World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceId = Space, ServerID = Server } });
        // Only point 1 has a scene entry, which gives it its position and type; any other id, such
        // as 9, has nowhere to stand.
        ManagerBed.Scene("""
            { "WantedTasks": { "1": { "Index": 1, "Type": 1, "Position": { "x": 4, "y": 0, "z": 6 } } } }
            """);
        // The player starts away from the point, so creating one does not count as an entry and a
        // test decides itself when contact happens.
        _bed.MainPlayer(1, Far);
    }

    public void Dispose()
    {
        GlobalEvent.onChallengeWantedEntity.RemoveListener(_onChallenge);
        // Points live in the world's list of local entities and are released while the bed that
        // carries the world still exists.
        World.ReleaseAllLocalEntity();
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    private TriggerModule Triggers => (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;

    private List<string> Interaction => [.. _bed.ModuleMessages.Where(line => line.StartsWith("ObjectInteractiveModule", StringComparison.Ordinal))];

    /// <summary>
    /// Nests one point under its space and its server, the shape of the full reply, and hands it to
    /// the world. The trigger step afterwards lets a new point's trigger take effect. The result is
    /// the newest point in the world, or null when it was discarded.
    /// </summary>
    private WantedEntity? Report(int pointId, int state = 0)
    {
        var info = new WTaskTarInfo();
        var kinds = new WTaskSpMonTarInfo();
        kinds.OneInfo.Add(pointId, new WTaskPointTarInfo { PointID = pointId, CurState = state });
        var spaces = new WTaskSrvTarInfo();
        spaces.SrvTarInfo.Add(Space, kinds);
        info.AllTarInfo.Add(Server, spaces);
        World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = new WTaskGetAllInfoRet { AllInfo = info } });
        Triggers.OnFixedStep();
        return World.M_LocalEntitys.OfType<WantedEntity>().LastOrDefault();
    }

    private void PlayerAt(Vector3 position)
    {
        World.M_MainPlayerCtrlBase!.M_Curr!.SetCurrentPos(position);
        Triggers.OnFixedStep();
    }

    /// <summary>
    /// Leaving is reported with 0 in the second place, where entering carries the point's ID 40001;
    /// the entity key at the end is the same in both.
    /// </summary>
    private static string Leaving(WantedEntity point) => $"ObjectInteractiveModule.OnRefeshLocalObjectInteractive(3, 0, 1, {point.EntityKey})";

    [Fact]
    public void A_point_stands_at_its_scene_entry_keyed_by_its_id_with_its_rows_range()
    {
        var point = Report(1)!;

        Assert.Equal(AtPoint, point.StartPosition());
        Assert.Equal("1", point.TriggerKey);
        Assert.Equal(40001, point.ID);
        Assert.Equal($"WantedEntity_1_1_{point.EntityKey}", point.TagFlag);
        Assert.Equal(2.5f, point.Range, 3);
        Assert.True(Triggers.QueryTrrigerState(point.EntityKey, out _));
    }

    /// <summary>
    /// The types have no common base below SystemException, so the rows show that a failed view is
    /// handled by catching broadly and not by one expected type.
    /// </summary>
    public static TheoryData<Exception> ViewFailures => new()
    {
        new InvalidOperationException("no template"),
        new NotSupportedException("no template"),
        new NullReferenceException("no template"),
        new FormatException("no template"),
    };

    [Theory]
    [MemberData(nameof(ViewFailures))]
    public void A_point_whose_view_cannot_be_asked_for_is_discarded_whatever_the_failure(Exception failure)
    {
        var loader = AssetLoaders.Current;
        // The wrapper fails for the point's model and is given the current loader for the rest.
        // The loader is static, so it is restored in the finally block.
        AssetLoaders.Current = new Vexa.Client.Tests.Support.FailingAssetLoader(loader, "local_wanted_model", failure);
        try
        {
            Assert.Null(Report(1));
        }
        finally
        {
            AssetLoaders.Current = loader;
        }

        Assert.Contains(_bed.Errors, line => line.Contains("WantedEntity_1_1_", StringComparison.Ordinal) && line.Contains(" CreateView no template", StringComparison.Ordinal));
    }

    [Fact]
    public void A_point_without_a_scene_entry_is_discarded()
    {
        var made = Report(9);

        Assert.Null(made);
        // A missing scene entry is no error: the point is dropped without a single log line that
        // carries its tag, unlike a failed view.
        Assert.DoesNotContain(_bed.Log.Lines, line => line.Text.Contains("WantedEntity_1_9_", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_to_state_1_while_the_player_is_inside_hides_the_point_and_tells_the_interaction_module_it_left()
    {
        var point = Report(1)!;
        PlayerAt(AtPoint);
        _bed.ModuleMessages.Clear();

        point.RefreshWTaskPointTarInfo(new WTaskPointTarInfo { PointID = 1, CurState = 1 });

        Assert.True(point.IsHide);
        Assert.NotEmpty(Interaction);
        // The message may come more than once, so the test asks for at least one and for all of
        // them to be the leaving message.
        Assert.All(Interaction, line => Assert.Equal(Leaving(point), line));
    }

    [Fact]
    public void A_point_made_in_state_1_hides_once_its_view_is_ready_and_tells_the_interaction_module_it_left()
    {
        var point = Report(1, state: 1)!;
        var hiddenBeforeView = point.IsHide;
        _bed.ModuleMessages.Clear();

        // Hiding waits for the view: the point already has state 1 but is hidden only when this
        // callback runs, which the test invokes by hand.
        point.ActionOnViewCreateFinish!.Invoke();

        Assert.False(hiddenBeforeView);
        Assert.True(point.IsHide);
        Assert.Equal([Leaving(point)], Interaction);
    }

    [Fact]
    public void A_hidden_point_does_not_hear_the_player_come_and_go()
    {
        var point = Report(1, state: 1)!;
        point.ActionOnViewCreateFinish!.Invoke();
        _bed.ModuleMessages.Clear();

        // The player goes in and out again, so a hidden point that still listened would leave an
        // enter or a leave message behind.
        PlayerAt(AtPoint);
        PlayerAt(Far);

        Assert.True(point.IsHide);
        Assert.False(point.IsEntryTrigger);
        Assert.Empty(Interaction);
    }

    [Fact]
    public void A_shown_point_tells_the_interaction_module_when_the_player_enters()
    {
        var point = Report(1)!;
        _bed.ModuleMessages.Clear();

        PlayerAt(AtPoint);

        Assert.Equal([$"ObjectInteractiveModule.OnRefeshLocalObjectInteractive(3, 40001, 1, {point.EntityKey})"], Interaction);
    }

    /// <summary>
    /// The first three rows each break one condition: the kind, the trigger key or the entity key.
    /// Only the last meets all three; it raises the challenge and also reports the point as left,
    /// so that the prompt does not stay open.
    /// </summary>
    [Theory]
    [InlineData(1, "1", true, false)]
    [InlineData(3, "2", true, false)]
    [InlineData(3, "1", false, false)]
    [InlineData(3, "1", true, true)]
    public void Only_a_tap_of_kind_3_on_its_own_key_and_entity_opens_the_challenge(int kind, string triggerKey, bool ownKey, bool opens)
    {
        var point = Report(1)!;
        _bed.ModuleMessages.Clear();

        GlobalEvent.onClickLocalEntity.Invoke(kind, 40001, triggerKey, ownKey ? point.EntityKey : "ANOTHERENTITYKEY");

        Assert.Equal(opens ? [(Server, Space, 1, 1)] : [], _challenges);
        Assert.Equal(opens ? [Leaving(point)] : [], Interaction);
    }
}

using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>A crowd that one area-of-interest message brings is created over frames, as many per frame as the pacing allows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CrowdArrivalTests : IDisposable
{
    private static readonly int MostPerFrame = DispatchPacing.CountFor(100);

    private readonly CrowdWorld _crowd = new();

    public void Dispose() => _crowd.Dispose();

    private void Receive(AOIMsg message) => _crowd.World.OnAOIMsg(new MessageHandleData { data = message });

    [Theory]
    [InlineData(30)]
    [InlineData(200)]
    [InlineData(1000)]
    public void Each_frame_creates_at_most_the_paced_count_until_the_whole_crowd_stands(int units)
    {
        Receive(_crowd.Arrival(units));
        var counts = new List<int> { _crowd.EntityCount };
        while (_crowd.EntityCount < units && counts.Count < 1000)
        {
            _crowd.Frame();
            counts.Add(_crowd.EntityCount);
        }

        Assert.Equal(units, _crowd.EntityCount);
        Assert.All(counts.Zip(counts.Prepend(0)), step => Assert.InRange(step.First - step.Second, 0, MostPerFrame));
        Assert.InRange(counts.Count, units / MostPerFrame, units / MostPerFrame + 3);
    }

    [Fact]
    public void The_updates_and_leaves_of_a_crowd_message_and_of_later_ones_wait_for_the_entries_before_them()
    {
        const int Units = 300;
        var message = _crowd.Arrival(Units);
        message.MergeFrom(CrowdWorld.Departure(1, first: Units - 1));
        Receive(message);
        Receive(_crowd.Arrival(1, first: Units));
        Receive(CrowdWorld.Departure(1, first: 0));

        for (var frame = 0; frame < 20; frame++)
        {
            _crowd.Frame();
        }

        Assert.Equal(Units - 1, _crowd.EntityCount);
        Assert.Null(_crowd.World.GetEntityCtr(10000));
        Assert.Null(_crowd.World.GetEntityCtr(10000 + Units - 1));
        Assert.NotNull(_crowd.World.GetEntityCtr(10000 + Units));
    }

    [Fact]
    public void Entries_still_waiting_when_a_map_change_holds_the_messages_are_dropped()
    {
        Receive(_crowd.Arrival(500));
        int before = _crowd.EntityCount;

        _crowd.World.IsLockGameMsgHandle = true;
        _crowd.Frame();
        _crowd.World.IsLockGameMsgHandle = false;
        _crowd.Frame();

        Assert.Equal(before, _crowd.EntityCount);
    }
}

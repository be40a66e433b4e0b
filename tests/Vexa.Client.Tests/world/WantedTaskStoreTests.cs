/*
 * Drives WantedTaskStore with hand-built protocol messages and reads its two public tables back.
 * AllWantedInfo is keyed by server, then space, then stage type 1 to 3, then point id;
 * TarInfoStartShowTime holds one refresh time per stage type. Point and Targets build the
 * messages, FilledStore gives a known starting state, and Table reaches one stage's points.
 * ApplyFullState replaces what is held, while ApplyPointNotice and ApplyStageNotice change part of
 * it. The last theory floods the store with new ids through SendNew and measures it with Held, to
 * pin its size bounds.
 */
using ProtoMsg;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World;

[Collection(SharedStateCollection.Name)]
public sealed class WantedTaskStoreTests
{
    /// <summary>
    /// Protobuf messages compare by value, so a freshly made Point(5) equals the stored one and the
    /// assertions need no shared instance.
    /// </summary>
    private static WTaskPointTarInfo Point(int id, int state = 0) => new() { PointID = id, CurState = state };

    /// <summary>
    /// One server holding one space. Times left out stay 0, which is also what an unset protobuf
    /// number reads as.
    /// </summary>
    private static WTaskTarInfo Targets(ulong server, ulong space, WTaskSpMonTarInfo points, long one = 0, long two = 0, long three = 0) => new()
    {
        AllTarInfo = { [server] = new WTaskSrvTarInfo { SrvTarInfo = { [space] = points } } },
        OneNextRefTime = one, TwoNextRefTime = two, ThreeNextRefTime = three,
    };

    /// <summary>
    /// Points 5, 6 and 7 sit in stages 1, 2 and 3 of server 1, space 12001. The ids and times
    /// differ per stage, so a change that lands in the wrong table shows up.
    /// </summary>
    private static WantedTaskStore FilledStore()
    {
        var store = new WantedTaskStore();
        store.ApplyFullState(new WTaskGetAllInfoRet
        {
            AllInfo = Targets(1, 12001, new WTaskSpMonTarInfo
            {
                OneInfo = { [5] = Point(5) }, TwoInfo = { [6] = Point(6) }, ThreeInfo = { [7] = Point(7) },
            }, 100, 200, 300),
        });
        return store;
    }

    /// <summary>
    /// The indexers throw on a missing server, space or stage, so a lost table fails the test
    /// instead of passing as empty.
    /// </summary>
    private static Dictionary<int, WTaskPointTarInfo> Table(WantedTaskStore store, ulong server, ulong space, int stage) =>
        store.AllWantedInfo[server][space][stage];

    [Fact]
    public void FullStateFillsEveryStageTableAndTheRefreshTimes()
    {
        var store = FilledStore();
        Assert.Equal(Point(5), Table(store, 1, 12001, 1)[5]);
        Assert.Equal(Point(6), Table(store, 1, 12001, 2)[6]);
        Assert.Equal(Point(7), Table(store, 1, 12001, 3)[7]);
        Assert.Equal(new Dictionary<int, long> { [1] = 100, [2] = 200, [3] = 300 }, store.TarInfoStartShowTime);
    }

    [Fact]
    public void FullStateWithoutServersEmptiesTheStoreAndResetsTheTimes()
    {
        var store = FilledStore();
        // AllInfo is present but lists no server, so the call still succeeds and returns true.
        // Only the second time is set: the earlier 100 and 300 must become 0 rather than survive.
        Assert.True(store.ApplyFullState(new WTaskGetAllInfoRet { AllInfo = new WTaskTarInfo { TwoNextRefTime = 9 } }));
        Assert.Empty(store.AllWantedInfo);
        Assert.Equal(new Dictionary<int, long> { [1] = 0, [2] = 9, [3] = 0 }, store.TarInfoStartShowTime);
    }

    [Fact]
    public void MissingRecordsMakeEveryNoticeANoOperation()
    {
        var store = FilledStore();
        // Each message lacks its nested record (AllInfo, PInfo or STageInfo), which protobuf gives
        // as null. The store answers false or null and keeps both the points and the times it had.
        Assert.False(store.ApplyFullState(new WTaskGetAllInfoRet()));
        Assert.Null(store.ApplyPointNotice(new WTaskPointNtf { WTaskType = 1, SrvID = 1, SpaceID = 12001, PointID = 5 }));
        Assert.Null(store.ApplyStageNotice(new WTaskStageNtf { WTaskType = 1 }));
        Assert.Equal(Point(5), Table(store, 1, 12001, 1)[5]);
        Assert.Equal(100, store.TarInfoStartShowTime[1]);
    }

    [Fact]
    public void PointNoticeChangesOnlyItsPointAndCreatesMissingEntries()
    {
        var store = FilledStore();
        var changed = store.ApplyPointNotice(new WTaskPointNtf { WTaskType = 1, SrvID = 1, SpaceID = 12001, PointID = 5, PInfo = Point(5, 1) });
        Assert.Equal(new WantedPoint(1, 12001, 1, Point(5, 1)), changed);
        Assert.Equal(Point(5, 1), Table(store, 1, 12001, 1)[5]);
        Assert.Equal(Point(6), Table(store, 1, 12001, 2)[6]);

        // Server 8 and space 9 are not held yet, so both levels are made on the way. The point is
        // filed under the notice's PointID 4, although the record inside carries id 3.
        store.ApplyPointNotice(new WTaskPointNtf { WTaskType = 2, SrvID = 8, SpaceID = 9, PointID = 4, PInfo = Point(3) });
        Assert.Equal(Point(3), Table(store, 8, 9, 2)[4]);
    }

    [Fact]
    public void StageNoticeReplacesOnlyTheTableOfItsStageType()
    {
        var store = FilledStore();
        // The message also carries a stage 1 point, which must be ignored because WTaskType is 2.
        // Point 6 disappears since the stage 2 table is replaced, not merged, while all three
        // times are taken whatever the type.
        var refreshed = store.ApplyStageNotice(new WTaskStageNtf
        {
            WTaskType = 2,
            STageInfo = Targets(1, 12001, new WTaskSpMonTarInfo { OneInfo = { [1] = Point(1) }, TwoInfo = { [8] = Point(8, 1) } }, 1, 2, 3),
        });
        Assert.Equal([new WantedPoint(1, 12001, 2, Point(8, 1))], refreshed);
        Assert.Equal([8], Table(store, 1, 12001, 2).Keys);
        Assert.Equal([5], Table(store, 1, 12001, 1).Keys);
        Assert.Equal([7], Table(store, 1, 12001, 3).Keys);
        Assert.Equal(new Dictionary<int, long> { [1] = 1, [2] = 2, [3] = 3 }, store.TarInfoStartShowTime);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void StageNoticeOfAnotherTypeStoresNoPointsButReplacesTheTimes(int stageType)
    {
        var store = FilledStore();
        var refreshed = store.ApplyStageNotice(new WTaskStageNtf
        {
            WTaskType = stageType,
            STageInfo = Targets(2, 5, new WTaskSpMonTarInfo { OneInfo = { [1] = Point(1) } }, 7, 8, 9),
        });
        // The result is an empty list, not the null that a missing record gives. The entry for
        // server 2, space 5 is made all the same, but with no stage table in it.
        Assert.Empty(refreshed!);
        Assert.Empty(store.AllWantedInfo[2][5]);
        Assert.Equal([5], Table(store, 1, 12001, 1).Keys);
        Assert.Equal(7, store.TarInfoStartShowTime[1]);
    }

    [Fact]
    public void FullStateFilesEveryStageTypeUnderItsServerAndSpaceOnly()
    {
        var store = FilledStore();
        Assert.Equal([1UL], store.AllWantedInfo.Keys);
        Assert.Equal([12001UL], store.AllWantedInfo[1].Keys);
        // Point ids are gathered over all stage tables of the space, so a point filed twice or
        // left out changes the sequence.
        Assert.Equal([5, 6, 7], store.AllWantedInfo[1][12001].Values.SelectMany(points => points.Keys).Order());
    }

    /// <summary>
    /// The map id is the space id divided by 1000 with the remainder dropped: 12999 still gives 12
    /// and 13000 is the first to give 13.
    /// </summary>
    [Theory]
    [InlineData(12345UL, 12)]
    [InlineData(12000UL, 12)]
    [InlineData(12999UL, 12)]
    [InlineData(13000UL, 13)]
    public void SpaceBelongsToTheMapOfItsThousands(ulong spaceId, int mapId) =>
        Assert.Equal(mapId, WantedTaskStore.MapIdOfSpace(spaceId));

    [Fact]
    public void ClearEmptiesPointsAndTimes()
    {
        var store = FilledStore();
        store.Clear();
        Assert.Empty(store.AllWantedInfo);
        // Clear removes the time keys themselves, unlike an empty full state, which leaves keys 1
        // to 3 in place with 0.
        Assert.Empty(store.TarInfoStartShowTime);
    }

    /// <summary>
    /// These strings choose the branch in SendNew, so a new kind needs handling there too; an
    /// unknown one would resend point 5 of the filled store.
    /// </summary>
    public static TheoryData<string> EverNewIds => ["points", "spaces", "servers", "stage spaces"];

    // A notice under an id the store has not seen: a new point, a point of a new space or of a new server, or a stage
    // notice listing a new space.
    private static void SendNew(WantedTaskStore store, string kind, int i)
    {
        // Every i names another space of server 1, so each accepted notice adds one space and one
        // point.
        if (kind == "stage spaces")
        {
            store.ApplyStageNotice(new WTaskStageNtf { WTaskType = 1, STageInfo = Targets(1, 50_000 + (ulong)i, new WTaskSpMonTarInfo { OneInfo = { [1] = Point(1) } }) });
            return;
        }

        // Only the id named by kind varies, and it starts at 50,000 to stay clear of the ids in
        // FilledStore. A new server also brings its own space 12001, so it takes up two places.
        store.ApplyPointNotice(new WTaskPointNtf
        {
            WTaskType = 1,
            SrvID = kind == "servers" ? 50_000 + (ulong)i : 1,
            SpaceID = kind == "spaces" ? 50_000 + (ulong)i : 12001,
            PointID = kind == "points" ? 50_000 + i : 5,
            PInfo = Point(i),
        });
    }

    /// <summary>
    /// Servers and spaces both count as places: the filled store holds 1 + 1 = 2 places and 3
    /// points.
    /// </summary>
    private static (int Places, int Points) Held(WantedTaskStore store) => (
        store.AllWantedInfo.Count + store.AllWantedInfo.Values.Sum(spaces => spaces.Count),
        store.AllWantedInfo.Values.Sum(spaces => spaces.Values.Sum(tables => tables.Values.Sum(table => table.Count))));

    [Theory]
    [MemberData(nameof(EverNewIds))]
    public void NoticesUnderEverNewIdsFillTheStoreOnlyToItsBoundAndSaySoOnce(string kind)
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        var store = FilledStore();

        // Each notice would add a point, so twice MostPoints is sure to run past the point bound
        // unless the place bound stops the growth first.
        for (int i = 0; i < 2 * WantedTaskStore.MostPoints; i++)
        {
            SendNew(store, kind, i);
        }

        var (places, points) = Held(store);
        // The lower limits, 2 places and 3 points, are what FilledStore put in.
        Assert.InRange(places, 2, WantedTaskStore.MostPlaces);
        Assert.InRange(points, 3, WantedTaskStore.MostPoints);
        // Many notices are refused in the loop, yet the warning may appear only once, so a flood
        // of ids does not flood the log.
        Assert.Single(log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("[Wanted] store full", StringComparison.Ordinal));
        // A point held already still takes its new state, and a full state starts the store afresh.
        Assert.NotNull(store.ApplyPointNotice(new WTaskPointNtf { WTaskType = 2, SrvID = 1, SpaceID = 12001, PointID = 6, PInfo = Point(6, state: 4) }));
        Assert.Equal(4, Table(store, 1, 12001, 2)[6].CurState);
        // The new state has one server, one space and one point, so (2, 1) proves that nothing of
        // the flood is left.
        store.ApplyFullState(new WTaskGetAllInfoRet { AllInfo = Targets(2, 13001, new WTaskSpMonTarInfo { OneInfo = { [8] = Point(8) } }) });
        Assert.Equal((2, 1), Held(store));
    }
}

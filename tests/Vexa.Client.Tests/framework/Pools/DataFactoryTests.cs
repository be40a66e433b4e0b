/*
 * Tests the data factories, which queue, pool and reuse objects by type. DynamicDataFactory hands
 * objects out in arrival order once their message is complete; SimpleDataFactory makes released
 * records reusable only at a clearing pass. Both keep static state, so a FactoryScope is opened
 * and disposed around each test. Record and Snapshot differ only in the FrameSnapshot attribute,
 * which decides whether a taken object is later released and pooled.
 */
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Factory;

[Collection(SharedStateCollection.Name)]
public sealed class DataFactoryTests : IDisposable
{
    private readonly FactoryScope _factories = new();

    public void Dispose() => _factories.Dispose();

    [Fact]
    public void Objects_leave_their_queue_in_arrival_order_and_an_incomplete_head_holds_back_the_rest()
    {
        // Taking from an empty queue gives null and does not throw.
        Assert.Null(DynamicDataFactory.PopEarliestDataByRecorde<Record>());
        var head = DynamicDataFactory.InstanceData<Record>();
        var behind = DynamicDataFactory.InstanceData<Record>();
        behind.IsFullMessage = true;

        // The second record is complete, but only the head is considered, so nothing comes out
        // until the head is complete too.
        Assert.Null(DynamicDataFactory.PopEarliestDataByRecorde<Record>());
        head.IsFullMessage = true;

        Assert.Same(head, DynamicDataFactory.PopEarliestDataByRecorde<Record>());
        Assert.Same(behind, DynamicDataFactory.PopEarliestDataByRecorde<Record>());
        Assert.Equal(0, DynamicDataFactory.GetCount<Record>());
        // Create ran once over the whole trip; taking the object did not run it again.
        Assert.Equal(1, head.Creations);
    }

    [Fact]
    public void A_frame_snapshot_taken_is_released_and_pooled_by_the_next_take_of_its_type_not_before()
    {
        var first = Complete<Snapshot>();
        Assert.Same(first, DynamicDataFactory.PopEarliestDataByRecorde<Snapshot>());
        Assert.False(first.IsReleased);

        // The queue is empty, so this take returns null, yet it is the call that releases the
        // earlier snapshot. A taken snapshot is therefore valid only until the next take of its
        // type.
        Assert.Null(DynamicDataFactory.PopEarliestDataByRecorde<Snapshot>());

        Assert.True(first.IsReleased);
        Assert.Same(first, DynamicDataFactory.InstanceData<Snapshot>());
        Assert.True(DynamicDataFactory.RPCBEGIN);
    }

    [Fact]
    public void Objects_of_other_types_are_remembered_but_never_pooled_by_a_take()
    {
        var taken = Complete<Record>();
        DynamicDataFactory.PopEarliestDataByRecorde<Record>();
        // The second take is the one that would release a snapshot. For a plain record it leaves
        // the object unreleased and still held in TypePervCaches.
        DynamicDataFactory.PopEarliestDataByRecorde<Record>();

        Assert.Same(taken, DynamicDataFactory.TypePervCaches[typeof(Record).FullName!]);
        Assert.False(taken.IsReleased);
        Assert.NotSame(taken, DynamicDataFactory.InstanceData<Record>());
    }

    [Fact]
    public void Release_releases_every_queued_object_once_and_empties_every_queue()
    {
        // One record is complete and one is not, since Release has to reach both.
        var records = new[] { Complete<Record>(), DynamicDataFactory.InstanceData<Record>() };
        var snapshot = Complete<Snapshot>();

        DynamicDataFactory.Release();

        Assert.All(records, record => Assert.Equal(1, record.Releases));
        Assert.Equal(1, snapshot.Releases);
        Assert.Equal(0, DynamicDataFactory.GetCount<Record>());
        Assert.Equal(0, DynamicDataFactory.GetCount<Snapshot>());
        Assert.False(DynamicDataFactory.RPCBEGIN);
    }

    [Fact]
    public void The_world_release_empties_the_idle_pools_of_all_factories_so_the_next_send_record_is_new()
    {
        var record = SimpleDataFactory.InstanceData<SendMsgData>();
        SimpleDataFactory.ReleaseData(record);
        // The clearing pass puts the record in the idle pool. Without it the record could not be
        // reused yet, and the last assertion would hold whether or not EntityFactory.Release
        // emptied the pools.
        SimpleDataFactory.ClearReleasedObjects();

        EntityFactory.Release();
        EntityFactory.Init();

        Assert.NotSame(record, SimpleDataFactory.InstanceData<SendMsgData>());
    }

    [Fact]
    public void A_released_send_record_returns_to_the_pool_at_the_clearing_pass()
    {
        var record = SimpleDataFactory.InstanceData<SendMsgData>();
        record.cmd = 58;
        SimpleDataFactory.ReleaseData(record);
        // Releasing null is accepted and does nothing that shows here.
        SimpleDataFactory.ReleaseData(null);

        // Before the clearing pass a request gets a different object, so code still holding the
        // released record does not share it with a new owner.
        Assert.NotSame(record, SimpleDataFactory.InstanceData<SendMsgData>());
        SimpleDataFactory.ClearReleasedObjects();
        var reused = SimpleDataFactory.InstanceData<SendMsgData>();

        Assert.Same(record, reused);
        // The command was set to 58 before the release, so the record's fields are reset before it
        // is handed out again.
        Assert.Equal(0, reused.cmd);
    }

    [Fact]
    public void Send_records_taken_on_another_thread_while_the_main_thread_clears_keep_the_pool_sound()
    {
        var failure = (Exception?)null;
        var worker = new Thread(() =>
        {
            // An exception that escapes a thread ends the whole process, so it is kept and
            // asserted on the main thread. Join comes before that read, so the value is seen.
            try
            {
                for (var i = 0; i < 200000; i++)
                {
                    SimpleDataFactory.ReleaseData(SimpleDataFactory.InstanceData<SendMsgData>());
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        worker.Start();
        // Clearing runs for as long as the worker takes and releases records. Entities are taken
        // and released on this thread only.
        while (worker.IsAlive)
        {
            SimpleDataFactory.ClearReleasedObjects();
            EntityFactory.ReleaseEntity(EntityFactory.InstanceEntity<CountingEntity>());
            EntityFactory.ClearReleasedObjects();
        }
        worker.Join();
        // Records released after the loop's last pass still wait for clearing, so one more pass
        // runs before the count.
        SimpleDataFactory.ClearReleasedObjects();

        Assert.Null(failure);
        Assert.Equal(0, SimpleDataFactory.LiveCount);
    }

    [Fact]
    public void A_kept_queue_handle_is_the_queue_of_the_generic_calls_also_after_the_queues_are_released()
    {
        var queue = DynamicDataFactory.QueueFor<Record>();
        var first = (Record)queue.Instance();
        first.IsFullMessage = true;

        Assert.Equal(1, DynamicDataFactory.GetCount<Record>());
        Assert.Same(first, DynamicDataFactory.PopEarliestDataByRecorde<Record>());

        DynamicDataFactory.Release();
        DynamicDataFactory.Init();
        var second = DynamicDataFactory.InstanceData<Record>();
        second.IsFullMessage = true;

        // The handle was taken before Release and Init but sees the record made after them, so a
        // caller may keep it across a release.
        Assert.Equal(1, queue.Count);
        Assert.Same(second, queue.PopEarliest());
        Assert.Equal(0, DynamicDataFactory.GetCount<Record>());
    }

    /// <summary>
    /// The object stays in its queue, marked complete and ready for the next take.
    /// </summary>
    private static T Complete<T>() where T : CountingRecord, new()
    {
        var record = DynamicDataFactory.InstanceData<T>();
        record.IsFullMessage = true;
        return record;
    }

    private class CountingRecord : DynamicDataObject
    {
        public int Creations { get; private set; }

        public int Releases { get; private set; }

        public override void Create() => Creations++;

        /// <summary>
        /// Not counted, so Creations covers only the Create without an entity id.
        /// </summary>
        public override void Create(ulong entityId) => M_EntityID = entityId;

        /// <summary>
        /// The base release still runs, so counting doesn't change the behaviour under test.
        /// </summary>
        public override void Release()
        {
            Releases++;
            base.Release();
        }
    }

    private sealed class Record : CountingRecord;

    [FrameSnapshot(FrameSnapshotKind.Rpc)]
    private sealed class Snapshot : CountingRecord;
}

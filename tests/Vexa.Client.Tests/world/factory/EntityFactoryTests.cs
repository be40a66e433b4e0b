/*
 * Checks the life cycle of objects from EntityFactory: handed out, released, swept from the live
 * list and pooled for reuse. ReleaseEntity releases an object, but only ClearReleasedObjects makes
 * it available again, so tests call the two in that order before asking for another instance.
 * Whether an instance was pooled or new is told by reference identity. The factory's state is
 * static, so each test runs inside its own FactoryScope.
 */
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Factory;

[Collection(SharedStateCollection.Name)]
public sealed class EntityFactoryTests : IDisposable
{
    private readonly FactoryScope _factories = new();

    public void Dispose() => _factories.Dispose();

    [Fact]
    public void Releasing_twice_runs_the_release_once_and_pools_the_object_once()
    {
        var entity = EntityFactory.InstanceEntity<CountingEntity>();

        EntityFactory.ReleaseEntity(entity);
        EntityFactory.ReleaseEntity(entity);
        // Releasing on the object itself, past the factory, must not count a second time either.
        entity.ReleaseInFactory();
        EntityFactory.ClearReleasedObjects();
        EntityFactory.ClearReleasedObjects();

        Assert.Equal(1, entity.Releases);
        Assert.Same(entity, EntityFactory.InstanceEntity<CountingEntity>());
        // Had the object entered the pool twice, this second request would return it again.
        Assert.NotSame(entity, EntityFactory.InstanceEntity<CountingEntity>());
    }

    [Fact]
    public void An_object_released_in_a_step_is_reused_only_after_the_released_objects_were_cleared()
    {
        var first = EntityFactory.InstanceEntity<CountingEntity>();
        EntityFactory.ReleaseEntity(first);

        // Requested after the release but before the sweep, so the pool cannot offer the first
        // object yet.
        var sameStep = EntityFactory.InstanceEntity<CountingEntity>();
        EntityFactory.ClearReleasedObjects();
        var nextStep = EntityFactory.InstanceEntity<CountingEntity>();

        Assert.NotSame(first, sameStep);
        Assert.Same(first, nextStep);
        Assert.False(nextStep.IsReleased);
    }

    [Fact]
    public void Clearing_removes_released_objects_at_both_ends_and_keeps_the_order_of_the_others()
    {
        // ToList is needed: a lazy sequence would ask the factory for new entities each time it is
        // read.
        var objects = Enumerable.Range(0, 4).Select(_ => EntityFactory.InstanceEntity<CountingEntity>()).ToList();

        EntityFactory.ReleaseEntity(objects[0]);
        EntityFactory.ReleaseEntity(objects[3]);
        EntityFactory.ClearReleasedObjects();

        Assert.Equal([objects[1], objects[2]], EntityFactory.LiveObjects);
    }

    [Fact]
    public void Objects_are_pooled_by_their_runtime_type()
    {
        var other = EntityFactory.InstanceEntity<OtherEntity>();
        EntityFactory.ReleaseEntity(other);
        EntityFactory.ClearReleasedObjects();

        // The other type is asked for first, while the pool holds an object that a pool shared
        // between types would wrongly hand out.
        Assert.NotSame(other, EntityFactory.InstanceEntity<CountingEntity>());
        Assert.Same(other, EntityFactory.InstanceEntity<OtherEntity>());
        EntityFactory.ReleaseEntity(null);
    }

    [Fact]
    public void A_child_is_released_once_by_its_owner_and_not_again_by_the_factory_and_then_pooled()
    {
        var owner = EntityFactory.InstanceEntity<CountingEntity>();
        var child = EntityFactory.InstanceEntity<CountingEntity>();
        // The child sits in two lists of the same owner, so walking the lists meets it twice, yet
        // it may be released only once.
        owner.GetEntityList(EnumEnityListKey.Env_EntityFx).Add(child);
        owner.GetEntityList(EnumEnityListKey.Env_Bullet).Add(child);

        EntityFactory.ReleaseEntity(owner);
        EntityFactory.ClearReleasedObjects();
        EntityFactory.Release();

        Assert.Equal(1, child.Releases);
        Assert.True(child.IsReleased);
        Assert.Empty(owner.GetEntityList(EnumEnityListKey.Env_EntityFx));
        Assert.Empty(EntityFactory.LiveObjects);
        // One disposal shows that the sweep had put the child in the pool, because the factory's
        // release disposes idle objects only.
        Assert.Equal(1, child.Disposals);
    }

    [Fact]
    public void A_child_released_with_its_owner_leaves_the_live_list_at_the_next_sweep_and_is_handed_out_again()
    {
        // The owner has another type, so a later request for a CountingEntity can be met from the
        // pool by the child alone.
        var owner = EntityFactory.InstanceEntity<OtherEntity>();
        var child = EntityFactory.InstanceEntity<CountingEntity>();
        owner.GetEntityList(EnumEnityListKey.Env_EntityFx).Add(child);

        EntityFactory.ReleaseEntity(owner);
        EntityFactory.ClearReleasedObjects();

        Assert.DoesNotContain(child, EntityFactory.LiveObjects);
        Assert.Same(child, EntityFactory.InstanceEntity<CountingEntity>());
    }

    [Fact]
    public void The_factory_release_releases_the_live_objects_without_pooling_them_and_disposes_the_idle_ones()
    {
        var idle = EntityFactory.InstanceEntity<CountingEntity>();
        EntityFactory.ReleaseEntity(idle);
        EntityFactory.ClearReleasedObjects();
        var live = EntityFactory.InstanceEntity<OtherEntity>();

        EntityFactory.Release();
        EntityFactory.Init();

        Assert.Equal((1, 1), (idle.Releases, idle.Disposals));
        // The live object is released but not disposed, while the idle one, released earlier, is
        // only disposed now.
        Assert.Equal((1, 0), (live.Releases, live.Disposals));
        Assert.NotSame(live, EntityFactory.InstanceEntity<OtherEntity>());
        Assert.NotSame(idle, EntityFactory.InstanceEntity<CountingEntity>());
    }

    [Fact]
    public void A_list_kind_never_requested_is_made_empty_and_kept()
    {
        var owner = new CountingEntity();

        var list = owner.GetEntityList(EnumEnityListKey.UI_Fx);

        Assert.Empty(list);
        // The same instance must come back, or entries added to the list by one caller would be
        // lost to the next.
        Assert.Same(list, owner.GetEntityList(EnumEnityListKey.UI_Fx));
    }
}

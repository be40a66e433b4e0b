/*
 * Tests what BulletEntityCtrl does on creation and when the server reports a bullet's end. The
 * constructor puts the attribute documents and the view registry in place before it creates bullet
 * 42, and each test then works on that controller. Monsters registered with GameManager serve as
 * the entities an end message names. GameManager is shared by the whole process, so the class runs
 * in the shared-state collection and Dispose tears the world down.
 */
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>The lifeless bullet's controller: its container and the end of its bullet.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BulletControllerTests : IDisposable
{
    private readonly WorldBed _bed = new();
    private readonly BulletEntityCtrl _controller = new();

    public BulletControllerTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        var data = new NoneVitalSignData();
        data.Create(42, E_EntityType.BulletEntity, true);
        _controller.Create(data, Vector3.Zero);
    }

    public void Dispose()
    {
        // The controller goes first, while the bed's views and factories still exist.
        _controller.Release();
        _bed.Dispose();
    }

    [Fact]
    public void The_container_is_named_after_the_entity_under_the_remove_root()
    {
        Assert.Equal("BulletCtr42", _controller.Container!.Name);
        Assert.Same(Vexa.Client.Resources.EntityRoot.Instance.RemoveRoot!.Transform, _controller.Container.Transform.Parent);
    }

    [Fact]
    public void The_end_of_the_bullet_destroys_the_entity_it_names_at_the_end_of_the_frame_not_at_once()
    {
        var owner = new MonsterCtrlGroup();
        var ownerData = new VitalSignData();
        ownerData.Create(7, E_EntityType.Monster, true);
        owner.Create(ownerData, Vector3.Zero);
        GameManager.Instance.AddEntityCtr(owner, 7);

        // The entity to destroy is OwnerEntityID 7, not bullet 42 or RuntimeID 3. The lookup
        // before RunFrames proves that the monster outlives the call itself.
        _controller.OnBulletEndRet(new MessageHandleData { data = new BulletEndRet { OwnerEntityID = 7, RuntimeID = 3 } });
        var stayed = GameManager.Instance.GetEntityCtr(7);
        _bed.Host.RunFrames(1, 1f / 30f);

        Assert.Same(owner, stayed);
        Assert.Null(GameManager.Instance.GetEntityCtr(7));
    }

    [Fact]
    public void Two_bullets_ending_in_one_frame_destroy_both_of_the_entities_they_name()
    {
        AddMonster(7);
        AddMonster(8);

        // Both ends arrive before a frame runs, so the controller must remember each one; keeping
        // only the latest would leave monster 7 alive.
        _controller.OnBulletEndRet(new MessageHandleData { data = new BulletEndRet { OwnerEntityID = 7, RuntimeID = 3 } });
        _controller.OnBulletEndRet(new MessageHandleData { data = new BulletEndRet { OwnerEntityID = 8, RuntimeID = 4 } });
        _bed.Host.RunFrames(1, 1f / 30f);

        Assert.Null(GameManager.Instance.GetEntityCtr(7));
        Assert.Null(GameManager.Instance.GetEntityCtr(8));
    }

    private static void AddMonster(ulong id)
    {
        var owner = new MonsterCtrlGroup();
        var ownerData = new VitalSignData();
        ownerData.Create(id, E_EntityType.Monster, true);
        owner.Create(ownerData, Vector3.Zero);
        GameManager.Instance.AddEntityCtr(owner, id);
    }
}
